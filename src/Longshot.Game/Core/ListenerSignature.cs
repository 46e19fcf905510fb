using System.Text;

namespace Longshot.Game.Core;

/// <summary>Readable names for listener signatures and payload types in the bus's error messages.</summary>
internal static class ListenerSignature
{
    /// <summary>"Action", "Action&lt;Int32&gt;", "Action&lt;GameObject, String, Int32&gt;".</summary>
    public static string NameOf(Type type)
    {
        if (!type.IsGenericType) return type.Name;
        var name = new StringBuilder();
        var plain = type.Name;
        int tick = plain.IndexOf('`');
        name.Append(tick < 0 ? plain : plain[..tick]).Append('<');
        var arguments = type.GetGenericArguments();
        for (int i = 0; i < arguments.Length; i++)
        {
            if (i > 0) name.Append(", ");
            name.Append(NameOf(arguments[i]));
        }
        return name.Append('>').ToString();
    }

    /// <summary>The run-time type of a payload value; a null value is named by the type it was passed as.</summary>
    public static string NameOfValue<T>(T value) => NameOf(value?.GetType() ?? typeof(T));
}
