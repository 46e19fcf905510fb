using Longshot.Engine.App;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Shell;

/// <summary>
/// The crash reporting's start-up object, kept for the run. It checks that crash reports can be written to the
/// data folder and says so in the log. Its test mode throws an exception every 60 frames so reports can be seen.
/// </summary>
public sealed class CrashlyticsInit : Behaviour
{
    public const string ObjectName = "CrashlyticsInit";
    public const string ReadyLine = "Firebase is ready to be used";
    public const string FailedLine = "Could not resolve all Firebase dependencies: {0}";
    public const string TestExceptionMessage = "test exception please ignore";
    public const int TestCrashEveryFrames = 60;

    /// <summary>The test mode; off unless switched on.</summary>
    public bool TestForeCrash;

    private int _frames;

    public static CrashlyticsInit? Instance => World.Current.Services.Find<CrashlyticsInit>();

    public static void CreateOnce()
    {
        if (Instance is null) Build.Object(ObjectName).With<CrashlyticsInit>().Create();
    }

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        try
        {
            Directory.CreateDirectory(Path.Combine(Application.PersistentDataPath, CrashLog.FolderName));
            Log.Info(ReadyLine);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, FailedLine, ex.Message));
        }
    }

    protected override void Update()
    {
        if (!TestForeCrash || ++_frames % TestCrashEveryFrames != 0) return;
        throw new InvalidOperationException(TestExceptionMessage);
    }

    protected override void OnDestroy() => GameObject.World.Services.Clear(this);
}
