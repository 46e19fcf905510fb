using Longshot.Engine.Raylib.Hosting;

namespace Longshot.Desktop.Tests;

public class ScreenshotQueueTests
{
    [Fact]
    public void Timestamped_screenshots_are_named_by_date_and_time_and_never_overwrite_each_other()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-screenshots-").FullName;
        try
        {
            var now = new DateTime(2025, 3, 9, 14, 5, 7);
            File.WriteAllText(Path.Combine(folder, "longshot-20250309-140507-2.png"), "");
            var queue = new ScreenshotQueue();

            var first = queue.RequestTimestamped(folder, now);
            var second = queue.RequestTimestamped(folder, now);

            Assert.Equal(Path.Combine(folder, "longshot-20250309-140507.png"), first);
            Assert.Equal(Path.Combine(folder, "longshot-20250309-140507-3.png"), second);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
