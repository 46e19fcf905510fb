namespace Longshot.Engine.Tests.Preferences;

/// <summary>A test that mounts file systems, which only root may do; elsewhere it is reported as skipped.</summary>
public sealed class RootOnlyFactAttribute : FactAttribute
{
    public RootOnlyFactAttribute()
    {
        if (!FolderFaults.IsRoot) Skip = "mounts a file system, which needs root";
    }
}
