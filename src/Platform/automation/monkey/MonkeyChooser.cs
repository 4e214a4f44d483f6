using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>
/// What the monkey does next, drawn from its dice: out of a thousand, 2 close the app, 448 tap a node
/// on screen, 200 tap a point of the canvas, 120 drag (on a strip where there is one), 50 hold the back
/// key, 60 press a key (Tab, Shift+Tab, Enter, Space, the arrows, the page keys, Escape, M, S), 20 turn
/// the wheel, and the rest wait.
/// </summary>
public sealed class MonkeyChooser
{
    private const float Elsewhere = 0.25f;

    /// <summary>The keys a child at a keyboard reaches for (Ctrl+Q is left out: the monkey closes the app its own way).</summary>
    private static readonly KeyPress[] Keys =
    [
        new(Key.Tab), new(Key.Tab, KeyMods.Shift), new(Key.Enter), new(Key.Space), new(Key.Left), new(Key.Right),
        new(Key.Up), new(Key.Down), new(Key.PageUp), new(Key.PageDown), new(Key.Escape), new(Key.M), new(Key.S),
    ];

    private readonly MonkeyDice _dice;
    private readonly MonkeyTargets _on;
    /// <summary>Taps on each node so far, by name, over the whole run.</summary>
    private readonly Dictionary<string, int> _tapsOn = new(StringComparer.Ordinal);

    public MonkeyChooser(MonkeyDice dice, MonkeyTargets onScreen)
    {
        _dice = dice;
        _on = onScreen;
    }

    /// <summary>The next event, for what is on screen now (the targets as last gathered).</summary>
    public MonkeyEvent Next()
    {
        var roll = _dice.Below(1000);
        if (roll < 2)
            return new MonkeyEvent(MonkeyAction.Close, default, default, 0, 0, null);
        if (roll < 450 && PickTappable() is { } t)
        {
            _tapsOn[t.Node.Name] = _tapsOn.GetValueOrDefault(t.Node.Name) + 1;
            var at = Inside(t.Min, t.Max);
            var hold = HoldFrames();
            // Children tap again and again: now and then two to four quick taps on the same spot.
            return _dice.Chance(0.15f)
                ? new MonkeyEvent(MonkeyAction.TapNode, at, default, Math.Min(hold, 3), _dice.Between(1, 4), t.Node.Name, _dice.Between(2, 4))
                : new MonkeyEvent(MonkeyAction.TapNode, at, default, hold, 0, t.Node.Name);
        }
        if (roll < 650)
            return new MonkeyEvent(MonkeyAction.TapPoint, Inside(_on.CanvasMin, _on.CanvasMax), default, HoldFrames(), 0, null);
        if (roll < 770)
        {
            var onStrip = _on.Strips.Count > 0;
            var strip = onStrip ? _on.Strips[_dice.Below(_on.Strips.Count)] : default;
            var at = onStrip ? Inside(strip.Min, strip.Max) : Inside(_on.CanvasMin, _on.CanvasMax);
            var dx = _dice.Between(20f, 1400f) * (_dice.Chance(0.5f) ? 1 : -1);
            var move = new Vector2(dx, _dice.Between(-40f, 40f));
            var still = _dice.Chance(0.5f) ? 0 : _dice.Between(1, 20);
            return new MonkeyEvent(MonkeyAction.Drag, at, move, _dice.Between(1, 40), still, onStrip ? strip.Node.Name : null);
        }
        if (roll < 820)
            return new MonkeyEvent(MonkeyAction.Back, default, default, _dice.Between(1, 8), 0, null);
        if (roll < 880)
            return new MonkeyEvent(MonkeyAction.Key, default, default, _dice.Between(1, 20), 0, null, Press: Keys[_dice.Below(Keys.Length)]);
        if (roll < 900)
        {
            var notches = _dice.Between(1, 3) * (_dice.Chance(0.5f) ? 1 : -1);
            return new MonkeyEvent(MonkeyAction.Wheel, Inside(_on.CanvasMin, _on.CanvasMax), default, 1, 0, null, notches);
        }
        return new MonkeyEvent(MonkeyAction.Wait, default, default, WaitFrames(), 0, null);
    }

    /// <summary>
    /// A curious child: a node it has tapped n times before is picked with weight 1 / (1 + n), and with
    /// weight <see cref="Elsewhere"/> it taps somewhere else instead (null). So a screen whose only
    /// button on show during its opening leads away (the viewer's home button) is not left at once every
    /// time, and buttons met rarely get their turn.
    /// </summary>
    private MonkeyTargets.Target? PickTappable()
    {
        var tappables = _on.Tappables;
        var total = Elsewhere;
        for (var i = 0; i < tappables.Count; i++) total += Weight(tappables[i].Node);
        var roll = _dice.Between(0f, total);
        for (var i = 0; i < tappables.Count; i++)
        {
            roll -= Weight(tappables[i].Node);
            if (roll < 0) return tappables[i];
        }
        return null;
    }

    private float Weight(Node node) => 1f / (1 + _tapsOn.GetValueOrDefault(node.Name));

    /// <summary>Mostly a quick tap, now and then a long press.</summary>
    private int HoldFrames()
    {
        var roll = _dice.Below(100);
        return roll < 70 ? _dice.Between(1, 3) : roll < 95 ? _dice.Between(4, 20) : _dice.Between(21, 90);
    }

    /// <summary>
    /// Mostly a moment, sometimes long enough for an animation or a scene's wait to play out, and once in a
    /// while up to two minutes: a recitation plays to its end, the viewer's auto mode runs through its steps.
    /// </summary>
    private int WaitFrames()
    {
        var roll = _dice.Below(1000);
        return roll < 600 ? _dice.Between(1, 15)
            : roll < 890 ? _dice.Between(16, 90)
            : roll < 990 ? _dice.Between(91, 360)
            : _dice.Between(361, 7200);
    }

    private Vector2 Inside(Vector2 min, Vector2 max) =>
        new(_dice.Between(min.X, max.X), _dice.Between(min.Y, max.Y));
}
