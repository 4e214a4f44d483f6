using System.Text;

namespace AyoSholat.Platform;

/// <summary>
/// The app's error output during a monkey run: it counts the lines the app writes and keeps the latest few,
/// so a check can tell that something was said and the report can show what.
/// </summary>
public sealed class LineRecorder : TextWriter
{
    private const int Kept = 8;

    private readonly Queue<string> _recent = new();
    private readonly StringBuilder _line = new();

    public override Encoding Encoding => Encoding.UTF8;

    /// <summary>Lines finished so far.</summary>
    public long Lines { get; private set; }

    /// <summary>The latest lines, oldest first.</summary>
    public IReadOnlyCollection<string> Recent => _recent;

    public override void Write(char value)
    {
        if (value == '\r') return;
        if (value != '\n')
        {
            _line.Append(value);
            return;
        }
        Lines++;
        _recent.Enqueue(_line.ToString());
        if (_recent.Count > Kept) _recent.Dequeue();
        _line.Clear();
    }
}
