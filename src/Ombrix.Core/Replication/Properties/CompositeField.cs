using System.Reflection;
using System.Reflection.Emit;

namespace Echora.Implementation.Model;

/// <summary>One child field of a composite class, with accessors compiled once so that instances need no reflection.</summary>
sealed class CompositeField(FieldInfo info)
{
    readonly Func<object, IModelProperty?> get = Compile<Func<object, IModelProperty?>>(info, OpCodes.Ldfld);
    readonly Action<object, object?> set = Compile<Action<object, object?>>(info, OpCodes.Stfld);

    public string Name { get; } = info.Name;

    public Type DeclaredType { get; } = info.FieldType;

    /// <summary>Looked up on first use: a class that is never stored need not be in the table of types.</summary>
    public StoredField Stored => field ??= new StoredField(Name, ModelTypes.ForWriting(DeclaredType));

    public IModelProperty Get(ComplexModelProperty owner) =>
        get(owner) ?? throw new InvalidOperationException($"{owner.GetType().Name}.{Name} holds no property.");

    public void Set(ComplexModelProperty owner, object? child) => set(owner, child);

    // Emitted, because an expression tree may not assign a read-only field.
    static T Compile<T>(FieldInfo info, OpCode access) where T : Delegate
    {
        var stores = access == OpCodes.Stfld;
        var owner = info.DeclaringType ?? throw new ArgumentException($"{info.Name} belongs to no class.");
        var method = stores
            ? new DynamicMethod(info.Name, null, [typeof(object), typeof(object)], owner, skipVisibility: true)
            : new DynamicMethod(info.Name, typeof(IModelProperty), [typeof(object)], owner, skipVisibility: true);

        var code = method.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Castclass, owner);
        if (stores)
        {
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(OpCodes.Castclass, info.FieldType);
        }

        code.Emit(access, info);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<T>();
    }
}
