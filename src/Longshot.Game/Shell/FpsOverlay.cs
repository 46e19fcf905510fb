using System.Globalization;
using System.Numerics;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;

namespace Longshot.Game.Shell;

/// <summary>The measured frame rate in orange at the top left of the screen, over everything else.</summary>
public sealed class FpsOverlay : Behaviour
{
    public const string LabelName = "Text_Fps";
    public const int SortingOrder = 30000;

    private Text? _label;

    public string Content => _label?.Content ?? "";

    /// <summary>Makes the overlay under <paramref name="parent"/>; it draws in screen pixels, unscaled.</summary>
    public static FpsOverlay Create(Transform parent)
    {
        var root = Build.Object("FpsOverlay").With<Canvas>(c => c.SortingOrder = SortingOrder).Children(
            Build.Ui(LabelName, Anchor.TopLeft, new Vector2(140f, 0f), new Vector2(200f, 200f)).With<Text>(t =>
            {
                t.FontSize = 40f;
                t.Color = new Color(1f, 0.5f, 0f, 1f);
                t.RaycastTarget = false;
            })).Create(parent);
        var overlay = root.AddComponent<FpsOverlay>();
        overlay._label = root.Transform.Find(LabelName)?.GameObject.GetComponent<Text>();
        return overlay;
    }

    public void Show(float framesPerSecond)
    {
        if (_label is not null) _label.Content = "FPS: " + framesPerSecond.ToString("f2", CultureInfo.InvariantCulture);
    }
}
