namespace Longshot.Engine.Preferences;

/// <summary>
/// How a value maps onto the <c>type</c> and <c>value</c> columns. Ints are stored as SQLite integers, floats as
/// reals and strings as text. SQLite turns a NaN real into NULL, so a NaN float is stored as the text "NaN".
/// </summary>
internal static class StoredValueColumns
{
    public const string IntType = "int";
    public const string FloatType = "float";
    public const string StringType = "string";

    private const string NotANumber = "NaN";

    public static string TypeName(PreferenceType type) => type switch
    {
        PreferenceType.Int => IntType,
        PreferenceType.Float => FloatType,
        PreferenceType.String => StringType,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "only typed values are stored"),
    };

    public static object Value(StoredValue value) => value.Type switch
    {
        PreferenceType.Int => (long)value.Int,
        PreferenceType.Float => float.IsNaN(value.Float) ? NotANumber : (double)value.Float,
        PreferenceType.String => value.Text ?? "",
        _ => throw new ArgumentOutOfRangeException(nameof(value), value.Type, "only typed values are stored"),
    };

    /// <summary>
    /// Decodes a row from its declared type and the value's SQLite storage class (<c>typeof(value)</c>).
    /// Anything this store would not have written reads as <see cref="StoredValue.Unreadable"/>.
    /// </summary>
    public static StoredValue Decode(string typeName, string storageClass, object? value)
    {
        switch (typeName)
        {
            case IntType when storageClass == "integer" && value is long whole && whole is >= int.MinValue and <= int.MaxValue:
                return StoredValue.OfInt((int)whole);
            case FloatType when storageClass == "real" && value is double real:
                return StoredValue.OfFloat((float)real);
            case FloatType when storageClass == "integer" && value is long whole:
                return StoredValue.OfFloat(whole);
            case FloatType when storageClass == "text" && value is string text && text == NotANumber:
                return StoredValue.OfFloat(float.NaN);
            case StringType when storageClass == "text" && value is string text:
                return StoredValue.OfString(text);
            default:
                return StoredValue.Unreadable;
        }
    }
}
