using Longshot.Engine.Core;

namespace Longshot.Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it receives into a shared journal as "name.Hook".</summary>
public sealed class Recorder : Behaviour
{
    // Hooks can run inside AddComponent, before a test could hand the recorder a journal.
    [ThreadStatic] private static List<string>? _sharedJournal;

    public static List<string> SharedJournal
    {
        get => _sharedJournal ??= new List<string>();
        set => _sharedJournal = value;
    }

    public List<string> Journal { get; set; } = SharedJournal;

    public string Label { get; set; } = "";

    private string Who => Label.Length > 0 ? Label : GameObject.Name;

    protected override void Awake() => Journal.Add($"{Who}.Awake");

    protected override void OnEnable() => Journal.Add($"{Who}.OnEnable");

    protected override void Start() => Journal.Add($"{Who}.Start");

    protected override void Update() => Journal.Add($"{Who}.Update");

    protected override void LateUpdate() => Journal.Add($"{Who}.LateUpdate");

    protected override void OnDisable() => Journal.Add($"{Who}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Who}.OnDestroy");
}
