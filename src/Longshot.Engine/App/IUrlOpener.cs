namespace Longshot.Engine.App;

/// <summary>Hands a vetted URL to whatever opens it; tests put a recorder here so nothing is launched.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
