using System.Text;
using System.Text.RegularExpressions;

namespace Client.Desktop;

/// <summary>
/// What the program shows of a content build: its summary and warnings, not the content tool's line per bundle,
/// which would fill the terminal on every first run.
/// </summary>
internal sealed partial class BuildProgress(TextWriter output) : TextWriter
{
    private readonly StringBuilder _line = new();

    public override Encoding Encoding => output.Encoding;

    public override void Write(char value)
    {
        if (value == '\n')
        {
            var line = _line.ToString().TrimEnd('\r');
            _line.Clear();
            if (!BundleLine().IsMatch(line))
                output.WriteLine(line);
            return;
        }
        _line.Append(value);
    }

    [GeneratedRegex(@"^\[\d+/\d+\] ")]
    private static partial Regex BundleLine();
}
