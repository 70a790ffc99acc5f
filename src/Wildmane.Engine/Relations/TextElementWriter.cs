using System.Globalization;
using System.Text;

namespace Wildmane.Engine.Relations;

/// <summary>
/// Builds a saved relationship text: every element followed by one ",", numbers in the invariant
/// culture, floats with at most seven significant digits (0.00001 is "1E-05").
/// </summary>
internal sealed class TextElementWriter
{
    private readonly StringBuilder text = new();

    public void Int(int value) => Text(value.ToString(CultureInfo.InvariantCulture));

    public void Float(float value) => Text(value.ToString("G7", CultureInfo.InvariantCulture));

    public void Flag(bool value) => Text(value ? "1" : "0");

    /// <summary>Appends the element as given; the caller has made sure it holds no ",".</summary>
    public void Text(string value) => text.Append(value).Append(',');

    public override string ToString() => text.ToString();
}
