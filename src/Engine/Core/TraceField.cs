namespace Quorvale.Engine;

/// <summary>One key and value of a trace event; a struct so that emitting allocates nothing when tracing is off.</summary>
public readonly struct TraceField
{
    private TraceField(string key, string? text, double number, bool isNumber, bool isBool)
    {
        Key = key;
        Text = text;
        Number = number;
        IsNumber = isNumber;
        IsBool = isBool;
    }

    public string Key { get; }

    public string? Text { get; }

    public double Number { get; }

    public bool IsNumber { get; }

    public bool IsBool { get; }

    public static TraceField Of(string key, string value) => new(key, value, 0, false, false);

    public static TraceField Of(string key, double value) => new(key, null, value, true, false);

    public static TraceField Of(string key, bool value) => new(key, null, value ? 1 : 0, false, true);
}
