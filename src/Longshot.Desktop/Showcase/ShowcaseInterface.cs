using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;

namespace Longshot.Desktop.Showcase;

/// <summary>
/// The showcase's canvases: a panel of lines in the game's five languages, a panel of controls (button with
/// lamp and counter, fog toggle, gauge slider driving a radial fill, name field), the second camera's picture,
/// and a line of key hints on an overlay canvas.
/// </summary>
public static class ShowcaseInterface
{
    public const string ButtonName = "Button_Click";
    public const string LampName = "Lamp";
    public const string ClickLabelName = "Label_Clicks";
    public const string ToggleName = "Toggle_Fog";
    public const string SliderName = "Slider_Gauge";
    public const string GaugeName = "Image_Gauge";
    public const string InputName = "Input_Name";
    public const string PreviewName = "Preview";

    public const float InitialGauge = 0.65f;

    public static readonly Color GaugeBack = new(1f, 1f, 1f, 0.12f);
    public static readonly Color TextColor = new(0.94f, 0.95f, 0.96f);
    public static readonly Color QuietText = new(0.62f, 0.68f, 0.75f);

    private static readonly Color ButtonText = new(0.18f, 0.10f, 0.03f);

    public static ObjectBuilder Canvas(ShowcaseArt art, RenderTexture preview) =>
        Build.Object("Interface")
            .With<Canvas>(canvas =>
            {
                canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
                canvas.WorldCamera = GameObject.Find(ShowcaseStage.MainCameraName)?.GetComponent<Camera>();
            })
            .With<CanvasScaler>(scaler => scaler.MatchWidthOrHeight = 0.5f)
            .With<ShowcasePanel>((panel, obj) =>
            {
                var root = obj.Transform;
                panel.Button = root.Find($"Panel_Controls/{ButtonName}")?.GameObject.GetComponent<Button>();
                panel.ClickSound = panel.Button?.GetComponent<AudioSource>();
                panel.Lamp = root.Find($"Panel_Controls/{LampName}")?.GameObject.GetComponent<Image>();
                panel.ClickLabel = root.Find($"Panel_Controls/{ClickLabelName}")?.GameObject.GetComponent<Text>();
                panel.FogToggle = root.Find($"Panel_Controls/{ToggleName}")?.GameObject.GetComponent<Toggle>();
                panel.GaugeSlider = root.Find($"Panel_Controls/{SliderName}")?.GameObject.GetComponent<Slider>();
                panel.Gauge = root.Find($"Panel_Controls/Gauge/{GaugeName}")?.GameObject.GetComponent<Image>();
                panel.GaugeLabel = root.Find($"Panel_Controls/Gauge/{GaugeName}/Label_Percent")?.GameObject.GetComponent<Text>();
            })
            .Children(Languages(art), Controls(art), Preview(art, preview));

    public static ObjectBuilder Hints() =>
        Build.Object("Hints")
            .With<Canvas>(canvas => canvas.SortingOrder = 10)
            .With<CanvasScaler>(scaler => scaler.MatchWidthOrHeight = 0.5f)
            .Children(Label("Label_Hints", Anchor.BottomLeft, new Vector2(24f, 16f), new Vector2(640f, 28f), ShowcaseTexts.Hints, 17f, TextColor)
                .With<Shadow>(shadow => shadow.EffectColor = new Color(0f, 0f, 0f, 0.7f)));

    private static ObjectBuilder Languages(ShowcaseArt art)
    {
        var children = new List<ObjectBuilder>
        {
            Label("Title", Anchor.TopLeft, new Vector2(28f, -20f), new Vector2(420f, 50f), ShowcaseTexts.Title, 40f, ShowcaseArt.Amber, bold: true)
                .With<Shadow>(shadow => shadow.EffectDistance = new Vector2(2f, -2f)),
            Label("Subtitle", Anchor.TopLeft, new Vector2(30f, -70f), new Vector2(420f, 28f), ShowcaseTexts.Subtitle, 20f, QuietText),
        };
        for (int i = 0; i < ShowcaseTexts.Lines.Length; i++)
        {
            var (language, line) = ShowcaseTexts.Lines[i];
            float top = -112f - i * 58f;
            children.Add(Label($"Language_{i}", Anchor.TopLeft, new Vector2(30f, top), new Vector2(420f, 22f), language, 15f, QuietText));
            children.Add(Label($"Line_{i}", Anchor.TopLeft, new Vector2(30f, top - 20f), new Vector2(430f, 32f), line, 23f, TextColor));
        }
        return Panel("Panel_Languages", art, Anchor.TopLeft, new Vector2(24f, -24f), new Vector2(480f, 406f)).Children(children);
    }

    private static ObjectBuilder Controls(ShowcaseArt art) =>
        Panel("Panel_Controls", art, Anchor.TopRight, new Vector2(-24f, -24f), new Vector2(400f, 384f)).Children(
            Label("Heading", Anchor.TopLeft, new Vector2(24f, -18f), new Vector2(300f, 34f), ShowcaseTexts.Controls, 26f, TextColor, bold: true),
            ClickButton(art),
            Build.Ui(LampName, Anchor.TopLeft, new Vector2(262f, -84f), new Vector2(28f, 28f)).With<Image>(image => image.Sprite = art.Lamp),
            Label(ClickLabelName, Anchor.TopLeft, new Vector2(300f, -82f), new Vector2(96f, 32f), ShowcaseTexts.ClickCount(0), 18f, QuietText)
                .With<Text>(text => text.Alignment = TextAnchor.MiddleLeft),
            FogToggle(art),
            Label("Label_Gauge", Anchor.TopLeft, new Vector2(24f, -202f), new Vector2(200f, 24f), ShowcaseTexts.Fill, 18f, QuietText),
            GaugeSlider(art),
            Gauge(art),
            NameField(art));

    private static ObjectBuilder ClickButton(ShowcaseArt art) =>
        Build.Ui(ButtonName, Anchor.TopLeft, new Vector2(24f, -70f), new Vector2(220f, 56f))
            .With<Image>(image =>
            {
                image.Sprite = art.Button;
                image.Type = ImageType.Sliced;
            })
            .With<Button>()
            .With<AudioSource>(source => source.Clip = ShowcaseSounds.Click())
            .Children(Build.UiStretched("Label").With<Text>(text =>
            {
                text.Content = ShowcaseTexts.PlayClick;
                text.FontSize = 24f;
                text.Bold = true;
                text.Color = ButtonText;
                text.Alignment = TextAnchor.MiddleCenter;
                text.RaycastTarget = false;
            }));

    private static ObjectBuilder FogToggle(ShowcaseArt art) =>
        Build.Ui(ToggleName, Anchor.TopLeft, new Vector2(24f, -144f), new Vector2(200f, 40f))
            .With<Toggle>((toggle, obj) =>
            {
                toggle.TargetGraphic = obj.Transform.Find("Box")?.GameObject.GetComponent<Image>();
                toggle.Graphic = obj.Transform.Find("Box/Checkmark")?.GameObject.GetComponent<Image>();
                toggle.SetIsOnWithoutNotify(true);
            })
            .Children(
                Build.Ui("Box", Anchor.Left, Vector2.Zero, new Vector2(40f, 40f))
                    .With<Image>(image =>
                    {
                        image.Sprite = art.CheckBox;
                        image.Type = ImageType.Sliced;
                    })
                    .Children(Build.UiStretched("Checkmark").With<Image>(image =>
                    {
                        image.Sprite = art.CheckMark;
                        image.RaycastTarget = false;
                    })),
                Label("Label", Anchor.Left, new Vector2(54f, 0f), new Vector2(140f, 32f), ShowcaseTexts.Fog, 22f, TextColor)
                    .With<Text>(text => text.Alignment = TextAnchor.MiddleLeft));

    private static ObjectBuilder GaugeSlider(ShowcaseArt art) =>
        Build.Ui(SliderName, Anchor.TopLeft, new Vector2(24f, -226f), new Vector2(200f, 36f))
            .With<Slider>((slider, obj) =>
            {
                slider.FillRect = obj.Transform.Find("Fill Area/Fill")?.GameObject.GetComponent<RectTransform>();
                slider.HandleRect = obj.Transform.Find("Handle Area/Handle")?.GameObject.GetComponent<RectTransform>();
                slider.TargetGraphic = obj.Transform.Find("Handle Area/Handle")?.GameObject.GetComponent<Image>();
                slider.SetValueWithoutNotify(InitialGauge);
            })
            .Children(
                Build.UiStretched("Background", 0f, 12f, 0f, 12f).With<Image>(image =>
                {
                    image.Sprite = art.Track;
                    image.Type = ImageType.Sliced;
                    image.Color = new Color(0f, 0f, 0f, 0.55f);
                }),
                Build.UiStretched("Fill Area", 8f, 12f, 8f, 12f).Children(
                    Build.UiStretched("Fill").With<Image>(image =>
                    {
                        image.Sprite = art.Track;
                        image.Type = ImageType.Sliced;
                        image.Color = ShowcaseArt.Amber;
                        image.RaycastTarget = false;
                    })),
                Build.UiStretched("Handle Area", 8f, 0f, 8f, 0f).Children(
                    Build.Ui("Handle", Anchor.Center, Vector2.Zero, new Vector2(36f, 0f)).With<Image>(image => image.Sprite = art.Knob)));

    private static ObjectBuilder Gauge(ShowcaseArt art) =>
        Build.Ui("Gauge", Anchor.TopRight, new Vector2(-30f, -140f), new Vector2(124f, 124f))
            .With<Image>(image =>
            {
                image.Sprite = art.Ring;
                image.Color = GaugeBack;
                image.RaycastTarget = false;
            })
            .Children(Build.UiStretched(GaugeName).With<Image>(image =>
            {
                image.Sprite = art.Ring;
                image.Color = ShowcaseArt.Amber;
                image.Type = ImageType.Filled;
                image.FillMethod = FillMethod.Radial360;
                image.FillOrigin = FillOrigin.RadialTop;
                image.FillClockwise = true;
                image.FillAmount = InitialGauge;
                image.RaycastTarget = false;
            }).Children(Label("Label_Percent", Anchor.Center, Vector2.Zero, new Vector2(100f, 40f), "65%", 26f, TextColor, bold: true)
                .With<Text>(text => text.Alignment = TextAnchor.MiddleCenter)));

    private static ObjectBuilder NameField(ShowcaseArt art) =>
        Build.Ui(InputName, Anchor.TopLeft, new Vector2(24f, -296f), new Vector2(352f, 54f))
            .With<Image>(image =>
            {
                image.Sprite = art.TextBox;
                image.Type = ImageType.Sliced;
            })
            .With<RectMask>()
            .With<InputField>((field, obj) =>
            {
                field.TextComponent = obj.Transform.Find("Text")?.GameObject.GetComponent<Text>();
                field.Placeholder = obj.Transform.Find("Placeholder")?.GameObject.GetComponent<Text>();
                field.CharacterLimit = 24;
            })
            .Children(
                Build.UiStretched("Placeholder", 16f, 0f, 16f, 0f).With<Text>(text =>
                {
                    text.Content = ShowcaseTexts.Placeholder;
                    text.FontSize = 22f;
                    text.Color = QuietText with { A = 0.8f };
                    text.Alignment = TextAnchor.MiddleLeft;
                    text.RaycastTarget = false;
                }),
                Build.UiStretched("Text", 16f, 0f, 16f, 0f).With<Text>(text =>
                {
                    text.FontSize = 22f;
                    text.Color = TextColor;
                    text.Alignment = TextAnchor.MiddleLeft;
                    text.RichText = false;
                    text.HorizontalOverflow = Engine.UI.Typography.HorizontalWrapMode.Overflow;
                    text.RaycastTarget = false;
                }));

    private static ObjectBuilder Preview(ShowcaseArt art, RenderTexture preview) =>
        Panel("Panel_Preview", art, Anchor.BottomRight, new Vector2(-24f, 24f), new Vector2(300f, 252f)).Children(
            Label("Caption", Anchor.TopLeft, new Vector2(16f, -10f), new Vector2(268f, 26f), ShowcaseTexts.Preview, 17f, QuietText),
            Build.UiStretched(PreviewName, 12f, 12f, 12f, 42f).With<RawImage>(image =>
            {
                image.Texture = preview;
                image.RaycastTarget = false;
            }));

    private static ObjectBuilder Panel(string name, ShowcaseArt art, Anchor anchor, Vector2 position, Vector2 size) =>
        Build.Ui(name, anchor, position, size).With<Image>(image =>
        {
            image.Sprite = art.Panel;
            image.Type = ImageType.Sliced;
        });

    private static ObjectBuilder Label(string name, Anchor anchor, Vector2 position, Vector2 size, string content, float fontSize, Color color, bool bold = false) =>
        Build.Ui(name, anchor, position, size).With<Text>(text =>
        {
            text.Content = content;
            text.FontSize = fontSize;
            text.Color = color;
            text.Bold = bold;
            text.RaycastTarget = false;
        });
}
