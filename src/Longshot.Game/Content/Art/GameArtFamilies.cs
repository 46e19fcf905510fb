using Longshot.Engine.Art;
using Longshot.Game.Content.Art.Flags;
using Longshot.Game.Content.Art.Heads;
using Longshot.Game.Content.Art.Maps;
using Longshot.Game.Content.Art.Weapons;

namespace Longshot.Game.Content.Art;

/// <summary>The catalogue's contents, family by family: which drawer makes which name at which size.</summary>
internal static class GameArtFamilies
{
    public static void AddAll(List<GameArtEntry> list)
    {
        AddInterface(list);
        AddIcons(list);
        AddLobby(list);
        AddHud(list);
        AddWeapons(list);
        AddHeads(list);
        AddFlags(list);
        AddRewards(list);
    }

    private static void AddInterface(List<GameArtEntry> list)
    {
        Rect(list, "UI/Backdrop", BackdropArt.Width, BackdropArt.Height, () => BackdropArt.Backdrop(BackdropArt.Width, BackdropArt.Height));
        Sliced(list, "UI/Panel", PanelArt.PanelSize, PanelArt.PanelSize, PanelArt.PanelSlice, () => PanelArt.Panel());
        Sliced(list, "UI/Cell", PanelArt.CellSize, PanelArt.CellSize, PanelArt.CellSlice, () => PanelArt.Cell());
        Sliced(list, "UI/Popup", PanelArt.PopupSize, PanelArt.PopupSize, PanelArt.PopupSlice, () => PanelArt.Popup());
        Sliced(list, "UI/Toast", PanelArt.ToastWidth, PanelArt.ToastHeight, PanelArt.ToastSlice, () => PanelArt.Toast());
        Sliced(list, "UI/InputField", PanelArt.FieldWidth, PanelArt.FieldHeight, PanelArt.FieldSlice, () => PanelArt.InputField());
        Sliced(list, "UI/SelectionFrame", PanelArt.FrameSize, PanelArt.FrameSize, PanelArt.FrameSlice, () => PanelArt.SelectionFrame());

        int bw = ButtonArt.DefaultWidth, bh = ButtonArt.DefaultHeight, bs = ButtonArt.SliceBorder;
        Sliced(list, "UI/ButtonPrimary", bw, bh, bs, () => ButtonArt.Primary());
        Sliced(list, "UI/ButtonSecondary", bw, bh, bs, () => ButtonArt.Secondary());
        Sliced(list, "UI/ButtonPositive", bw, bh, bs, () => ButtonArt.Positive());
        Sliced(list, "UI/ButtonDanger", bw, bh, bs, () => ButtonArt.Danger());
        Sliced(list, "GraySprite", bw, bh, bs, () => ButtonArt.Disabled());
        Square(list, "UI/ButtonClose", ButtonArt.RoundSize, () => ButtonArt.Close());
        Square(list, "UI/ButtonBack", ButtonArt.RoundSize, () => ButtonArt.Back());
        Square(list, "UI/ButtonNext", ButtonArt.RoundSize, () => ButtonArt.Next());
        Square(list, "UI/ButtonAdd", ButtonArt.RoundSize, () => ButtonArt.Add());
        Sliced(list, "UI/TabOn", ButtonArt.TabWidth, ButtonArt.TabHeight, 24, () => ButtonArt.Tab(selected: true));
        Sliced(list, "UI/TabOff", ButtonArt.TabWidth, ButtonArt.TabHeight, 24, () => ButtonArt.Tab(selected: false));

        Sliced(list, "UI/SwitchOn", ToggleArt.TrackWidth, ToggleArt.TrackHeight, ToggleArt.TrackHeight / 2, () => ToggleArt.Track(on: true));
        Sliced(list, "UI/SwitchOff", ToggleArt.TrackWidth, ToggleArt.TrackHeight, ToggleArt.TrackHeight / 2, () => ToggleArt.Track(on: false));
        Square(list, "UI/SwitchKnob", ToggleArt.KnobSize, () => ToggleArt.Knob());

        int sw = BarArt.SliderWidth, sh = BarArt.SliderHeight, pw = BarArt.ProgressWidth, ph = BarArt.ProgressHeight;
        Sliced(list, "UI/SliderTrack", sw, sh, sh / 2, () => BarArt.Track(sw, sh));
        Rect(list, "UI/SliderFill", sw, sh, () => BarArt.Fill(ArtStyle.PrimaryPlate, sw, sh));
        Square(list, "UI/SliderHandle", BarArt.HandleSize, () => BarArt.Handle());
        Sliced(list, "UI/ProgressBack", pw, ph, ph / 2, () => BarArt.Track(pw, ph));
        Rect(list, "UI/ProgressFill", pw, ph, () => BarArt.Fill(ArtStyle.PositivePlate, pw, ph));
        Rect(list, "UI/ProgressFillAmber", pw, ph, () => BarArt.Fill(ArtStyle.PrimaryPlate, pw, ph));
        Rect(list, "UI/ProgressFillRed", pw, ph, () => BarArt.Fill(ArtStyle.DangerPlate, pw, ph));
    }

    private static void AddIcons(List<GameArtEntry> list)
    {
        Square(list, "UI/StarFull", StarArt.DefaultSize, () => StarArt.Full());
        Square(list, "UI/StarEmpty", StarArt.DefaultSize, () => StarArt.Empty());
        Square(list, "Icons/Lock", LockArt.DefaultSize, () => LockArt.Make());
        Square(list, "Icons/Coin", CoinArt.DefaultSize, () => CoinArt.Make());
        Square(list, "Icons/Gem", GemArt.DefaultSize, () => GemArt.Make());
        Square(list, "Icons/VideoAd", VideoAdArt.DefaultSize, () => VideoAdArt.Make());
        Square(list, "Icons/GiftBox", GiftBoxArt.DefaultSize, () => GiftBoxArt.Make());
        Square(list, "Icons/Checkmark", CheckmarkArt.DefaultSize, () => CheckmarkArt.Make());
        int s = SymbolIconArt.DefaultSize;
        Square(list, "Icons/Settings", s, () => SymbolIconArt.Gear());
        Square(list, "Icons/SpeakerOn", s, () => SymbolIconArt.Speaker(on: true));
        Square(list, "Icons/SpeakerOff", s, () => SymbolIconArt.Speaker(on: false));
        Square(list, "Icons/MusicOn", s, () => SymbolIconArt.Music(on: true));
        Square(list, "Icons/MusicOff", s, () => SymbolIconArt.Music(on: false));
        Square(list, "Icons/Pencil", s, () => SymbolIconArt.Pencil());
        Square(list, "Icons/Home", s, () => SymbolIconArt.Home());
        Square(list, "Icons/Restart", s, () => SymbolIconArt.Restart());
    }

    private static void AddLobby(List<GameArtEntry> list)
    {
        int s = LobbyButtonArt.DefaultSize;
        Square(list, "Lobby/Play", s, () => LobbyButtonArt.Play());
        Square(list, "Lobby/Shop", s, () => LobbyButtonArt.Shop());
        Square(list, "Lobby/Settings", s, () => LobbyButtonArt.Settings());
        Square(list, "Lobby/Profile", s, () => LobbyButtonArt.Profile());
        Square(list, "Lobby/SignIn", s, () => LobbyButtonArt.SignIn());
        Square(list, "Lobby/LuckyDraw", s, () => LobbyButtonArt.LuckyDraw());
        Square(list, "Lobby/MoreGames", s, () => LobbyButtonArt.MoreGames());
        Square(list, "Lobby/WatchVideo", s, () => LobbyButtonArt.WatchVideo());
        Square(list, "Lobby/Map", s, () => LobbyButtonArt.Map());
        Square(list, "Lobby/Home", s, () => LobbyButtonArt.Home());
        Square(list, "Lobby/Restart", s, () => LobbyButtonArt.Restart());
        Square(list, "Map/LevelTileUnlocked", PanelArt.CellSize, () => PanelArt.LevelTile(unlocked: true));
        Square(list, "Map/LevelTileLocked", PanelArt.CellSize, () => PanelArt.LevelTile(unlocked: false));
        foreach (var scene in Enum.GetValues<MapScene>())
            Rect(list, "Map/ChooseMapBtn" + (int)scene, MapThumbnailArt.DefaultWidth, MapThumbnailArt.DefaultHeight, () => MapThumbnailArt.Make(scene));
        Square(list, "Map/LevelStarOn", 40, () => StarArt.Full(40));
        Square(list, "Map/LevelStarOff", 40, () => StarArt.Empty(40));
    }

    private static void AddHud(List<GameArtEntry> list)
    {
        Square(list, "Hud/Crosshair", CrosshairArt.DefaultSize, () => CrosshairArt.Make());
        Square(list, "Hud/Scope", ScopeArt.DefaultSize, () => ScopeArt.Make());
        Rect(list, "Hud/HurtVignette", HurtVignetteArt.DefaultWidth, HurtVignetteArt.DefaultHeight, () => HurtVignetteArt.Make());
        Rect(list, "Hud/Headshot", HeadshotBannerArt.DefaultWidth, HeadshotBannerArt.DefaultHeight, () => HeadshotBannerArt.Make());
        int s = HudButtonArt.DefaultSize;
        Square(list, "Hud/Grenade", s, () => HudButtonArt.Grenade());
        Square(list, "Hud/C4", s, () => HudButtonArt.C4());
        Square(list, "Hud/Pause", s, () => HudButtonArt.Pause());
        Square(list, "Hud/Reload", s, () => HudButtonArt.Reload());
        Square(list, "Hud/Zoom", s, () => HudButtonArt.Zoom());
        Square(list, "Hud/SwitchWeapon", s, () => HudButtonArt.SwitchWeapon());
        Square(list, "Hud/CrosshairToggle", s, () => HudButtonArt.CrosshairToggle());
        Square(list, "Hud/Fire", HudButtonArt.FireSize, () => HudButtonArt.Fire());
        Square(list, "Hud/JoystickBase", JoystickArt.BaseSize, () => JoystickArt.Base());
        Square(list, "Hud/JoystickKnob", JoystickArt.KnobSize, () => JoystickArt.Knob());
        Square(list, "Hud/RevivalRing", RevivalRingArt.DefaultSize, () => RevivalRingArt.Make());
    }

    private static void AddWeapons(List<GameArtEntry> list)
    {
        foreach (var (name, silhouette) in WeaponPresets.All)
            Rect(list, "Weapons/" + name, WeaponArt.DefaultWidth, WeaponArt.DefaultHeight, () => WeaponArt.Make(silhouette));
    }

    private static void AddHeads(List<GameArtEntry> list)
    {
        Square(list, "HeadSprite/UnKnown/Unknown", HeadArt.DefaultSize, () => HeadArt.Unknown());
        for (int i = 0; i < HeadPresets.All.Count; i++)
        {
            var portrait = HeadPresets.All[i];
            Square(list, "HeadSprite/HeadSprites/HeadSprite" + (i + 1), HeadArt.DefaultSize, () => HeadArt.Make(portrait));
        }
    }

    private static void AddFlags(List<GameArtEntry> list)
    {
        foreach (var code in FlagArt.Codes)
            Rect(list, "CountryCodeIcon/" + code, FlagArt.DefaultWidth, FlagArt.DefaultHeight, () => FlagArt.Make(code));
    }

    private static void AddRewards(List<GameArtEntry> list)
    {
        foreach (var (kind, shape) in new[]
                 {
                     ("Knife", WeaponShape.Knife), ("Pistola", WeaponShape.Pistol), ("Rifle", WeaponShape.Rifle),
                     ("MachineGun", WeaponShape.MachineGun), ("Sniper", WeaponShape.SniperRifle), ("Grenade", WeaponShape.Grenade),
                 })
            Square(list, "Shop/WeaponType/" + kind, WeaponKindArt.DefaultSize, () => WeaponKindArt.Make(shape));
        Square(list, "Shop/WeaponType/Shotgun", WeaponKindArt.DefaultSize, () => WeaponKindArt.Make(WeaponShape.Shotgun));

        int s = RewardArt.DefaultSize;
        Square(list, "SignIn/RewardType/Coin", s, () => RewardArt.CoinPile());
        Square(list, "SignIn/RewardType/Grenade", s, () => RewardArt.Grenades());
        Square(list, "SignIn/RewardType/MedicalBag", s, () => RewardArt.MedicalBag());
        Square(list, "SignIn/RewardType/Gun", s, () => RewardArt.WeaponCrate());
        Square(list, "LuckDraw/CoinsSmall", s, () => RewardArt.CoinPile(stacks: 1));
        Square(list, "LuckDraw/CoinsMedium", s, () => RewardArt.CoinPile(stacks: 2));
        Square(list, "LuckDraw/CoinSack", s, () => RewardArt.CoinSack());
        Square(list, "LuckDraw/CoinChest", s, () => RewardArt.CoinChest());
        Square(list, "LuckDraw/Grenades", s, () => RewardArt.Grenades());
        Square(list, "LuckDraw/WeaponCrate", s, () => RewardArt.WeaponCrate());
        Square(list, "Effects/Sparkle", EffectArt.DefaultSize, () => EffectArt.Sparkle());
        Square(list, "Effects/Rays", EffectArt.DefaultSize, () => EffectArt.Rays());
    }

    private static void Square(List<GameArtEntry> list, string name, int size, Func<PixelImage> draw) =>
        list.Add(new GameArtEntry(name, size, size, 0, draw));

    private static void Rect(List<GameArtEntry> list, string name, int width, int height, Func<PixelImage> draw) =>
        list.Add(new GameArtEntry(name, width, height, 0, draw));

    private static void Sliced(List<GameArtEntry> list, string name, int width, int height, int border, Func<PixelImage> draw) =>
        list.Add(new GameArtEntry(name, width, height, border, draw));
}
