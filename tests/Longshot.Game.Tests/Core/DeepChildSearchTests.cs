using Longshot.Engine.Core;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Core;

public class DeepChildSearchTests
{
    private readonly TestWorld _t = new();
    private readonly Transform _window;
    private readonly Dictionary<string, Transform> _nodes = new();

    private sealed class Label : Behaviour
    {
    }

    // Window
    // ├─ Panel
    // │   ├─ Row
    // │   │   └─ Text_Time        (deep inside the first child)
    // │   └─ Button_Close         (deeper than the direct one below)
    // ├─ Footer
    // │   └─ Text_Time            (shallow inside the second child)
    // └─ Button_Close             (a direct child)
    public DeepChildSearchTests()
    {
        _window = Node("Window", null);
        var panel = Node("Panel", _window);
        Node("Text_Time", Node("Row", panel), "deep");
        Node("Button_Close", panel, "panel close");
        Node("Text_Time", Node("Footer", _window), "footer time");
        Node("Button_Close", _window, "direct close").GameObject.AddComponent<Label>();
    }

    private Transform Node(string name, Transform? parent, string? id = null)
    {
        var node = new GameObject(name, parent).Transform;
        _nodes[id ?? name] = node;
        return node;
    }

    [Theory]
    [InlineData("Button_Close", "direct close")]
    [InlineData("Text_Time", "deep")]
    [InlineData("Footer/Text_Time", "footer time")]
    [InlineData("Row", "Row")]
    public void A_direct_child_comes_first_then_each_subtree_in_child_order(string childName, string expected) =>
        Assert.Same(_nodes[expected], GameUtility.FindDeepChild(_window, childName));

    [Theory]
    [InlineData("Window")]
    [InlineData("Text_Tips")]
    [InlineData("")]
    public void The_window_itself_and_absent_names_find_nothing(string childName) =>
        Assert.Null(GameUtility.FindDeepChild(_window, childName));

    [Fact]
    public void The_typed_search_gives_the_component_of_the_found_object()
    {
        Assert.Same(_nodes["direct close"].GameObject.GetComponent<Label>(), GameUtility.FindDeepChild<Label>(_window, "Button_Close"));
        Assert.Null(GameUtility.FindDeepChild<Label>(_window, "Text_Time"));
        Assert.Null(GameUtility.FindDeepChild<Label>(_window, "Text_Tips"));
        Assert.Null(GameUtility.FindDeepChild<Label>(null, "Button_Close"));
    }
}
