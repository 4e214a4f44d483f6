namespace AyoSholat.Platform;

/// <summary>
/// An operation bound to a tap, a page change or a drag, with the int argument the scene supplies where the
/// operation takes one. The label (for example "Klik_Menu(3)") names it in dumps and scripts.
/// </summary>
public sealed class Binding
{
    private readonly Action? _plain;
    private readonly Action<int>? _withArg;

    private Binding(string operation, Action? plain, Action<int>? withArg, int? argument)
    {
        Operation = operation;
        _plain = plain;
        _withArg = withArg;
        Argument = argument;
        Label = argument is int a ? $"{operation}({a})" : operation;
    }

    public string Operation { get; }
    public int? Argument { get; }
    public string Label { get; }

    public static Binding Of(Action operation) => new(operation.Method.Name, operation, null, null);
    public static Binding Of(Action<int> operation, int argument) => new(operation.Method.Name, null, operation, argument);
    /// <summary>An operation whose int argument comes from the caller (a page number, for example).</summary>
    public static Binding OfValue(Action<int> operation) => new(operation.Method.Name, null, operation, null);
    public static Binding Named(string operation, Action action) => new(operation, action, null, null);

    public void Invoke()
    {
        if (_plain != null) _plain();
        else _withArg!(Argument ?? 0);
    }

    public void Invoke(int value)
    {
        if (_withArg != null) _withArg(value);
        else _plain!();
    }

    public override string ToString() => Label;
}
