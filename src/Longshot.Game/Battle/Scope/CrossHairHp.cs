using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Battle.Scope;

/// <summary>
/// The label beside the crosshair with the health left of the enemy under it, in percent ("HP: 46%"). The
/// crosshair's enemy check hands it the enemy every frame; with none the label hides.
/// </summary>
public sealed class CrossHairHp : Behaviour
{
    public const string ObjectName = "Text_CrossHairHp";
    public const string Format = "HP: {0:##}%";

    /// <summary>The label; the text on this object when not set.</summary>
    public Text? nameLable;

    /// <summary>The enemy under the crosshair, none when there is none.</summary>
    public Transform? m_CurrentTrackedEnemy;

    private readonly Action<Transform?> _track;
    private Crosshair? _crosshair;
    private float _shownPercent = float.NaN;

    public CrossHairHp() => _track = enemy => m_CurrentTrackedEnemy = enemy;

    /// <summary>The label's text for an enemy with this share of its health left, in percent.</summary>
    public static string LabelFor(float percent) => string.Format(Format, MathF.Max(0f, percent));

    protected override void Awake()
    {
        nameLable ??= GetComponent<Text>();
        if (nameLable is not null) nameLable.Enabled = false;
    }

    protected override void OnEnable()
    {
        _crosshair = GetComponentInParent<Crosshair>();
        if (_crosshair is not null) _crosshair.EnemyChecked += _track;
    }

    protected override void OnDisable()
    {
        if (_crosshair is not null) _crosshair.EnemyChecked -= _track;
        _crosshair = null;
    }

    protected override void Update()
    {
        if (nameLable is null) return;
        var enemy = m_CurrentTrackedEnemy;
        nameLable.Enabled = enemy is not null && !enemy.Destroyed;
        if (!nameLable.Enabled) return;
        var agent = CrosshairEnemy.AgentOf(enemy!);
        if (agent is null)
        {
            _shownPercent = float.NaN;
            nameLable.Content = "";
            return;
        }
        // The text is formatted again only when the number changes.
        float percent = agent.GetHealthPrecent();
        if (percent == _shownPercent) return;
        _shownPercent = percent;
        nameLable.Content = LabelFor(percent);
    }
}
