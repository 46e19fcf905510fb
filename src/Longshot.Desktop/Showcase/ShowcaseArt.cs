using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;

namespace Longshot.Desktop.Showcase;

/// <summary>
/// The showcase's interface pictures, drawn in code: a dark glass panel, an amber button, a check box and
/// its tick, slider track, fill and knob, a ring for the radial gauge, a text box and a lamp. Panels, buttons,
/// tracks and the text box are sliced, so they stretch to any size with crisp corners.
/// </summary>
public sealed class ShowcaseArt
{
    public static readonly Color Amber = new(0.96f, 0.66f, 0.22f);
    public static readonly Color AmberDeep = new(0.89f, 0.50f, 0.12f);

    public ShowcaseArt()
    {
        Panel = Sliced("Panel", 64, 64, 20, canvas =>
        {
            canvas.FillRoundRect(1, 1, 62, 62, 14, Brush.LinearGradient(new Vector2(0, 0), new Vector2(0, 64),
                new Color(0.11f, 0.13f, 0.16f, 0.88f), new Color(0.06f, 0.07f, 0.09f, 0.92f)));
            canvas.StrokeRoundRect(1.5f, 1.5f, 61, 61, 13.5f, new Color(1f, 1f, 1f, 0.14f), 1.5f);
        });

        Button = Sliced("Button", 96, 64, 24, canvas =>
        {
            canvas.FillRoundRect(0, 2, 96, 62, 14, new Color(0.45f, 0.24f, 0.05f));
            canvas.FillRoundRect(0, 0, 96, 60, 14, Brush.LinearGradient(new Vector2(0, 0), new Vector2(0, 60), Amber, AmberDeep));
            canvas.StrokeRoundRect(1, 1, 94, 58, 13, new Color(1f, 0.92f, 0.7f, 0.55f), 1.5f);
        });

        CheckBox = Sliced("CheckBox", 40, 40, 12, canvas =>
        {
            canvas.FillRoundRect(1, 1, 38, 38, 9, new Color(0.04f, 0.05f, 0.06f, 0.9f));
            canvas.StrokeRoundRect(1.5f, 1.5f, 37, 37, 8.5f, new Color(1f, 1f, 1f, 0.35f), 2f);
        });

        CheckMark = Draw("CheckMark", 40, 40, canvas =>
        {
            using var tick = new ArtPath().MoveTo(9, 21).LineTo(17, 29).LineTo(31, 11);
            canvas.Stroke(tick, Amber, StrokeStyle.Rounded(5.5f));
        });

        Track = Sliced("Track", 32, 16, 8, canvas => canvas.FillRoundRect(0, 0, 32, 16, 8, Color.White));

        Knob = Draw("Knob", 40, 40, canvas =>
        {
            canvas.FillCircle(20, 21.5f, 16, new Color(0f, 0f, 0f, 0.35f));
            canvas.FillCircle(20, 20, 15, Brush.LinearGradient(new Vector2(0, 5), new Vector2(0, 35), Color.White, new Color(0.82f, 0.84f, 0.87f)));
            canvas.StrokeCircle(20, 20, 15, AmberDeep, 2.5f);
        });

        Ring = Draw("Ring", 128, 128, canvas => canvas.StrokeCircle(64, 64, 54, Color.White, 18f));

        TextBox = Sliced("TextBox", 48, 48, 16, canvas =>
        {
            canvas.FillRoundRect(1, 1, 46, 46, 10, new Color(0.02f, 0.03f, 0.04f, 0.85f));
            canvas.StrokeRoundRect(1.5f, 1.5f, 45, 45, 9.5f, new Color(1f, 1f, 1f, 0.25f), 1.5f);
        });

        Lamp = Draw("Lamp", 32, 32, canvas =>
        {
            canvas.FillCircle(16, 16, 14, Color.White);
            canvas.FillCircle(12, 11, 5, new Color(1f, 1f, 1f, 0.55f));
        });
    }

    public Sprite Panel { get; }
    public Sprite Button { get; }
    public Sprite CheckBox { get; }
    public Sprite CheckMark { get; }
    public Sprite Track { get; }
    public Sprite Knob { get; }
    public Sprite Ring { get; }
    public Sprite TextBox { get; }
    public Sprite Lamp { get; }

    private static Sprite Draw(string name, int width, int height, Action<ArtCanvas> draw)
    {
        using var canvas = new ArtCanvas(width, height);
        draw(canvas);
        return Sprite.FromImage(name, canvas.ToImage());
    }

    private static Sprite Sliced(string name, int width, int height, float border, Action<ArtCanvas> draw)
    {
        using var canvas = new ArtCanvas(width, height);
        draw(canvas);
        return Sprite.FromImage(name, canvas.ToImage(), new Vector4(border));
    }
}
