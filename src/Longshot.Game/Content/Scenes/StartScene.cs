using Longshot.Engine.Authoring;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Content.Templates;
using Longshot.Game.Weapons;
using Longshot.Game.Windows;

namespace Longshot.Game.Content.Scenes;

/// <summary>
/// The menu scene: the window controller with its two UI cameras, the back layer (which holds the lobby
/// screen), the front layer for the current window, the pop-up layer, the audio manager and the utility
/// object.
/// </summary>
public static class StartScene
{
    public const string Name = "Start";
    public const string WeaponCatalogueName = "WeaponManager";

    private const int UiMask = 1 << UiElements.UiLayer;

    public static void Create()
    {
        var controller = Build.Object("UIMainController").With<UIMainController>().Children(
            UiCamera(UIMainController.BackCameraName, depth: 0f, CameraClearFlags.SolidColor),
            UiCamera(UIMainController.FrontCameraName, depth: 1f, CameraClearFlags.DepthOnly)).Create();
        var backCamera = controller.Transform.Find(UIMainController.BackCameraName)?.GameObject.GetComponent<Camera>();
        var frontCamera = controller.Transform.Find(UIMainController.FrontCameraName)?.GameObject.GetComponent<Camera>();

        UiElements.CanvasRoot(UIMainController.BackRootName, 0, CanvasRenderMode.ScreenSpaceCamera, backCamera)
            .With<GameUIRoot>().Children(LobbyTemplate.Create()).Create();
        UiElements.CanvasRoot(UIMainController.FrontRootName, 1, CanvasRenderMode.ScreenSpaceCamera, frontCamera)
            .With<GameUIRoot>().Create();
        UiElements.CanvasRoot(UIMainController.HelpRootName, 2).With<GameUIRoot>().Create();
        Build.Object(WeaponCatalogueName).With<WeaponManager>().Create();

        SceneServicesTemplate.Create();
    }

    private static ObjectBuilder UiCamera(string name, float depth, CameraClearFlags clearFlags) =>
        Build.Object(name).Layer(UiElements.UiLayer).At(0f, 0f, -10f).With<Camera>(c =>
        {
            c.Depth = depth;
            c.ClearFlags = clearFlags;
            c.BackgroundColor = UiStyle.Night;
            c.CullingMask = UiMask;
            c.Orthographic = true;
        });
}
