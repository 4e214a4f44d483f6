namespace AyoSholat.Platform;

/// <summary>A button component: interactable flag and the operation a tap calls.</summary>
public sealed class ButtonRef
{
    public ButtonRef(Binding? onTap = null) => OnTap = onTap;

    public bool Interactable { get; set; } = true;
    public Binding? OnTap { get; set; }
    /// <summary>The label shown when the mouse rests on the button (for buttons that show only an icon).</summary>
    public Tooltip? Tooltip { get; set; }
    /// <summary>
    /// Keys that press this button as a tap would, the first the strongest: where two shown buttons answer one
    /// key, the one that lists it earlier gets it (the reading's page arrows before the step list's on Left).
    /// </summary>
    public Key[] Keys { get; set; } = [];
    /// <summary>Set by the input layer while a press rests on this button (the backend darkens it).</summary>
    public bool Pressed { get; internal set; }
}
