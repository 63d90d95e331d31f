/*
 * Carries one named value from a LogEvent call into its JSON line: the constructor chosen by the
 * argument's type sets a kind tag, and WriteTo reads only the field that tag selects.
 */
using System.Text.Json;

namespace LetterTown.Sdk;

/// <summary>A named event parameter holding an integer, a number or a text.</summary>
public readonly struct AnalyticsParameter
{
    private readonly long _integer;
    private readonly double _number;
    private readonly string? _text;
    private readonly byte _kind;

    public string Name { get; }

    public AnalyticsParameter(string name, long value) { Name = name; _integer = value; _number = 0; _text = null; _kind = 0; }
    public AnalyticsParameter(string name, double value) { Name = name; _integer = 0; _number = value; _text = null; _kind = 1; }
    public AnalyticsParameter(string name, string value) { Name = name; _integer = 0; _number = 0; _text = value ?? ""; _kind = 2; }

    internal void WriteTo(Utf8JsonWriter writer)
    {
        switch (_kind)
        {
            case 0: writer.WriteNumber(Name, _integer); break;
            case 1:
                // Utf8JsonWriter throws on NaN and infinities, so 0.0/0 becomes a null under the
                // same name and the event's line still gets written.
                if (double.IsFinite(_number)) writer.WriteNumber(Name, _number);
                else writer.WriteNull(Name);
                break;
            default: writer.WriteString(Name, _text); break;
        }
    }
}
