using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Props;
using Longshot.Game.Content.Maps;
using Longshot.Game.Core;
using Longshot.Game.Content.Templates;
using Longshot.Game.Platform.Kits;
using Longshot.Kits.FirstPerson;
using Longshot.Kits.TouchControls;
using Longshot.Game.Weapons;
using Longshot.Game.Windows;
using Longshot.Game.Battle.Weapons;
using Longshot.Game.Battle.Explosives;

namespace Longshot.Game.Content.Battle;

/// <summary>
/// Turns a map's empty anchors into a battle: the controller, the weapon catalogue and the player's weapon
/// control on "GameManager"; the player (see <see cref="PlayerBuilder"/>) in place of the "Player" anchor;
/// the touch controls; the crosshair and the scope (see <see cref="ScopeParts"/>); the HUD; the ambient sounds; the
/// sound manager and the utility object; the explosive barrels and the C4 charges' planter.
/// </summary>
public static class BattleScene
{
    /// <summary>The hook a map builder runs once its scenery stands.</summary>
    public static void AddBattle(SceneAnchors anchors, IReadOnlyList<AudioClip> ambientClips)
    {
        var manager = anchors.GameManager;
        manager.AddComponent<WeaponManager>();
        manager.AddComponent<GameManager>();
        manager.AddComponent<WeaponHandleControl>();
        manager.AddComponent<C4Manage>();
        foreach (var barrel in anchors.Barrels) ExplosiveContent.ArmBarrel(barrel);
        new GameObject(PickupTemplates.SoundObjectName, manager.Transform).AddComponent<AudioSource>();
        SceneServicesTemplate.Create();

        anchors.UIRootMain.AddComponent<GameUIRoot>();
        anchors.UIRoot.AddComponent<UIGameController>();
        // The HUD lies under every window the battle pushes.
        ResourceManager.GetInstance().GetWindowPrefab(UIType.GamePlane)?.Instantiate(anchors.UIRootMain.Transform);

        PlayerBuilder.ReplaceAnchor(anchors.Player);
        AddTouchControls(anchors);
        // The kit's plain crosshair, on the battle canvas under the windows.
        var crosshair = FirstPersonRig.Crosshair().Create(anchors.UIRoot.Transform);
        crosshair.Transform.SetAsFirstSibling();
        ScopeParts.Dress(crosshair.GetComponent<Crosshair>()!);
        ScopeParts.OverlayCanvas().Create();
        ScopeParts.ZoomButton().Create(anchors.TouchCanvas.Transform);

        var ambient = anchors.AmbientSound.GameObject.AddComponent<EnvironmentSoundEffect>();
        ambient._effectSoundClipList.AddRange(ambientClips);
    }

    private static void AddTouchControls(SceneAnchors anchors)
    {
        AddControl<TouchJoystick>(anchors.WalkController);
        AddControl<TouchPad>(anchors.LookPad).GetComponent<Image>()!.Color = Color.Clear;
        AddControl<TouchButton>(anchors.Attack).AddComponent<ETCButtonIntoLookPad>();
    }

    private static GameObject AddControl<TControl>(GameObject anchor) where TControl : TouchControl, new()
    {
        var skin = TouchControlSkin.Current;
        var image = anchor.GetComponent<Image>() ?? anchor.AddComponent<Image>();
        image.Sprite = typeof(TControl) == typeof(TouchJoystick) ? skin.JoystickBase
            : typeof(TControl) == typeof(TouchButton) ? skin.Button : skin.Pad;
        anchor.AddComponent<TControl>();
        anchor.AddComponent<TouchControlBridge>();
        return anchor;
    }
}
