using System.Globalization;

namespace Longshot.Game.Windows.Profile;

/// <summary>
/// What makes a player name acceptable: at least <see cref="MinLength"/> characters and no more than the name
/// field holds. Characters are counted as the player sees them, so an accented letter or an emoji is one.
/// </summary>
public static class ProfileName
{
    public const int MinLength = 3;

    /// <summary>The number of characters in <paramref name="name"/>.</summary>
    public static int Length(string name) => new StringInfo(name).LengthInTextElements;

    /// <summary>Whether <paramref name="name"/> may not be saved; a limit of 0 or below sets no upper bound.</summary>
    public static bool IsWrong(string name, int limit)
    {
        int length = Length(name);
        return length < MinLength || (limit > 0 && length > limit);
    }

    /// <summary>The counter under the field, "5/12" for five characters of twelve.</summary>
    public static string Counter(string name, int limit) =>
        Length(name).ToString(CultureInfo.InvariantCulture) + "/" + limit.ToString(CultureInfo.InvariantCulture);
}
