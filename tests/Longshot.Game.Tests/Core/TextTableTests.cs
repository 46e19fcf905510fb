using Longshot.Engine.Assets;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Battle;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Core;

public class TextTableTests
{
    private const string WeaponsPath = "WeaponDescription/WeaponDescription";
    private const string TipsPath = "Tips/Tips";

    private readonly TestWorld _t = new();
    private readonly ResourceManager _resources = new();
    private readonly GameConst _tables = new();

    private static string Columns(string text) =>
        $"\"chinese_Des\": \"zh {text}\", \"english_Des\": \"en {text}\", \"chinese_Des_Tra\": \"zht {text}\", " +
        $"\"japanese_Des\": \"ja {text}\", \"portuguese_Des\": \"pt {text}\"";

    private static string Weapon(string name, string text) => $"{{ \"weaponName\": \"{name}\", {Columns(text)} }}";

    private void Table(string path, string json) => _t.World.Resources.Register(path, new TextAsset(path, json));

    private string[] Errors() => _t.Lines(LogLevel.Error).ToArray();

    [Fact]
    public void The_shipped_tables_describe_every_weapon_and_hold_a_dozen_tips_in_all_five_languages()
    {
        GameResources.RegisterTextTables(_t.World.Resources);

        _resources.LoadWeaponMessageThings(_tables);
        _resources.LoadTipesMessage(_tables);

        Assert.Empty(Errors());
        Assert.Equal(WeaponNames.All.OrderBy(n => n), _tables.WeaponMessageDeci.Keys.OrderBy(n => n));
        Assert.True(_tables.ListTips.Count >= 12);
        var languages = Enum.GetValues<GameLanguage>();
        var texts = _tables.WeaponMessageDeci.Values.Cast<LocalizedDescription>().Concat(_tables.ListTips);
        foreach (var record in texts)
        {
            var inEachLanguage = languages.Select(record.TextFor).ToArray();
            Assert.All(inEachLanguage, text => Assert.True(text.Length > 3, $"'{text}' is too short to show"));
            Assert.Equal(languages.Length, inEachLanguage.Distinct().Count());
        }
    }

    [Fact]
    public void Weapon_descriptions_are_read_in_order_and_the_first_of_a_name_wins()
    {
        Table(WeaponsPath, $"{{ \"weapons\": [ {Weapon("AK47", "first")}, {Weapon("AWM", "scope")}, {Weapon("AK47", "second")} ] }}");

        _resources.LoadWeaponMessageThings(_tables);

        Assert.Equal(new[] { "AK47", "AWM" }, _tables.WeaponMessageDeci.Keys);
        var ak = _tables.WeaponMessageDeci["AK47"];
        Assert.Equal(("en first", "zh first", "zht first", "ja first", "pt first"),
            (ak.english_Des, ak.chinese_Des, ak.chinese_Des_Tra, ak.japanese_Des, ak.portuguese_Des));
        Assert.Contains(_t.Lines(LogLevel.Info), l => l.EndsWith("AWM"));
    }

    public static TheoryData<string, string, int, string> DamagedCases => new()
    {
        { "not JSON", "{ \"tips\": [ {", 0, "is not valid JSON" },
        { "an array at the top", $"[ {{ {Columns("a")} }} ]", 0, "is not an object with a \"tips\" array" },
        { "no tips member", "{ \"weapons\": [] }", 0, "is not an object with a \"tips\" array" },
        { "tips not an array", "{ \"tips\": \"none\" }", 0, "is not an object with a \"tips\" array" },
        { "a record lacks a language", $"{{ \"tips\": [ {{ {Columns("a")} }}, {{ \"english_Des\": \"b\" }}, {{ {Columns("c")} }} ] }}", 1, "record 1 lacks the string \"chinese_Des\"" },
        { "a text that is a number", $"{{ \"tips\": [ {{ {Columns("a").Replace("\"ja a\"", "7")} }} ] }}", 0, "record 0 lacks the string \"japanese_Des\"" },
        { "a record that is not an object", $"{{ \"tips\": [ {{ {Columns("a")} }}, \"b\" ] }}", 1, "record 1 is not an object" },
    };

    [Theory]
    [MemberData(nameof(DamagedCases))]
    public void A_damaged_table_keeps_what_came_before_the_damage_and_says_where_it_is(
        string _, string json, int kept, string fault)
    {
        Table(TipsPath, json);

        _resources.LoadTipesMessage(_tables);

        Assert.Equal(kept, _tables.ListTips.Count);
        var error = Assert.Single(Errors());
        Assert.Contains("Tips/Tips", error);
        Assert.Contains(fault, error);
    }

    [Fact]
    public void Missing_tables_leave_both_lists_empty_and_are_logged()
    {
        _resources.LoadWeaponMessageThings(_tables);
        _resources.LoadTipesMessage(_tables);

        Assert.Empty(_tables.WeaponMessageDeci);
        Assert.Equal("", _tables.GetTipMessage(GameLanguage.English));
        Assert.Contains(Errors(), l => l.Contains("Text table 'WeaponDescription/WeaponDescription' is missing"));
        Assert.Contains(Errors(), l => l.Contains("Text table 'Tips/Tips' is missing"));
    }

    public static TheoryData<GameLanguage, string> LanguageCases => new()
    {
        { GameLanguage.English, "en" },
        { GameLanguage.ChineseSimplified, "zh" },
        { GameLanguage.ChineseTraditional, "zht" },
        { GameLanguage.Japanese, "ja" },
        { GameLanguage.Portuguese, "pt" },
        { (GameLanguage)7, "en" },
        { (GameLanguage)0, "en" },
    };

    [Theory]
    [MemberData(nameof(LanguageCases))]
    public void Tips_and_descriptions_read_the_column_of_the_language(GameLanguage language, string column)
    {
        Table(TipsPath, $"{{ \"tips\": [ {{ {Columns("tip")} }} ] }}");
        Table(WeaponsPath, $"{{ \"weapons\": [ {Weapon("M24", "rifle")} ] }}");
        _resources.LoadTipesMessage(_tables);
        _resources.LoadWeaponMessageThings(_tables);

        Assert.Equal($"{column} tip", _tables.GetTipMessage(language));
        Assert.Equal($"{column} rifle", _tables.WeaponMessageDeci["M24"].TextFor(language));
    }

    [Fact]
    public void A_tip_is_drawn_from_the_whole_list_and_a_record_is_only_listed_once()
    {
        var tips = Enumerable.Range(0, 3).Select(i => new TipsMessage { english_Des = $"tip {i}" }).ToArray();
        foreach (var tip in tips.Append(tips[1])) _tables.AddTipsMessage(tip);
        _tables.AddTipsMessage(new TipsMessage { english_Des = "tip 1" });

        var drawn = Enumerable.Range(0, 200).Select(_ => _tables.GetTipMessage(GameLanguage.English)).ToHashSet();

        Assert.Equal(4, _tables.ListTips.Count);
        Assert.Equal(new[] { "tip 0", "tip 1", "tip 2" }, drawn.Order());
    }
}
