namespace UI;

/// <summary>A row of buttons of which one is chosen; it stands where a short list of choices is clearer laid out than folded away.</summary>
public sealed class ChoiceRow : Component
{
    public required Button[] Choices { get; init; }

    public event Action<int>? Changed;

    public int Value { get; private set; }

    public void Choose(int index)
    {
        if (index == Value)
            return;
        SetSilently(index);
        Changed?.Invoke(Value);
    }

    public void SetSilently(int index)
    {
        Value = Math.Clamp(index, 0, Choices.Length - 1);
        for (var i = 0; i < Choices.Length; i++)
            Choices[i].IsInteractive = i != Value;
    }

    /// <summary>Moves to the next or the previous choice, wrapping round.</summary>
    public void Step(int direction) => Choose(((Value + direction) % Choices.Length + Choices.Length) % Choices.Length);

    protected override void OnWake()
    {
        for (var i = 0; i < Choices.Length; i++)
        {
            var index = i;
            Choices[i].Clicked += () => Choose(index);
        }
    }
}
