using System.Diagnostics.CodeAnalysis;
using Brask.Scene.Types;

namespace Echora;

/// <summary>A view of the property at one path, for as long as it is enabled. It never writes to the model: it sends actions.</summary>
public abstract class BindedComponent : CachedComponentsBehaviour, IPropertyView
{
    // The observer is remembered because the next level can install its own before this one's widgets are disabled.
    (IModelObserver Observer, string Path)? binding;

    static BindedComponent() => ProcessState.OnReset(() => (ActionSender, ModelObserver) = (null, null));

    [AllowNull]
    public static IActionSender ActionSender
    {
        get => field ?? throw new InvalidOperationException("No level has set the action sender.");
        set;
    }

    [AllowNull]
    public static IModelObserver ModelObserver
    {
        get => field ?? throw new InvalidOperationException("No level has set the model observer.");
        set;
    }

    /// <summary>The dotted path of the bound property; empty for none.</summary>
    [AllowNull]
    public string PropertyName
    {
        get;
        set
        {
            if (field == (value ?? ""))
                return;
            Unbind();
            field = value ?? "";
            if (IsRunning)
                Bind();
        }
    } = "";

    public abstract void PropertyChanged(IModelProperty property, IModel model);

    protected virtual void Bind()
    {
        Unbind();
        if (PropertyName == "")
            return;

        var observer = ModelObserver;
        observer.AddPropertyView(PropertyName, this);
        binding = (observer, PropertyName);
        if (observer.Model.FindProperty(PropertyName) is { } property)
            PropertyChanged(property, observer.Model);
    }

    protected virtual void Unbind()
    {
        if (binding is var (observer, path))
            observer.RemovePropertyView(path, this);
        binding = null;
    }

    protected override void OnEnable() => Bind();

    protected override void OnDisable() => Unbind();

    private protected void SendValue(string text)
    {
        if (PropertyName != "")
            ActionSender.SendAction(new UpdateBindedFieldValueAction(PropertyName, text));
    }
}
