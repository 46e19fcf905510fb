using Longshot.Engine.Core;
using Longshot.Engine.UI.Controls;

namespace Longshot.Game.Windows.Rate;

/// <summary>One star of the rating prompt; clicking it answers with <see cref="starNum"/> stars.</summary>
public sealed class RateButton : Behaviour
{
    /// <summary>How many stars this button stands for, 1 to 5; set in the window template.</summary>
    public int starNum = 1;

    protected override void Awake() =>
        EventTriggerListener.OnClickAddListener(GameObject.GetComponent<Button>(), OnClickStar, true);

    public void OnClickStar() => RatePlane.instance?.UpdateStarNumState(starNum);
}
