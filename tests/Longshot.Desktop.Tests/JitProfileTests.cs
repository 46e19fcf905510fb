namespace Longshot.Desktop.Tests;

/// <summary>The profile of compiled methods that makes the next start of the same kind quicker.</summary>
[Collection(WindowTests.Name)]
public class JitProfileTests
{
    [Fact]
    public void A_window_run_keeps_its_profile_in_the_data_folder_and_the_next_run_starts_from_it()
    {
        using var app = new DesktopApp();
        var profile = app.PathInData(Path.Combine(JitProfile.FolderName, "menu" + JitProfile.Extension));

        var first = app.Run(new[] { "--frames", "5" });
        Assert.True(first.ExitCode == 0, first.Output);
        Assert.True(File.Exists(profile) && new FileInfo(profile).Length > 0, $"no profile at {profile}\n{first.Output}");

        var second = app.Run(new[] { "--frames", "5" });
        Assert.True(second.ExitCode == 0, second.Output);
        Assert.Contains("startup:", second.Output);
    }
}
