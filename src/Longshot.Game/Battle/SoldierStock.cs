using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Battle;

/// <summary>
/// The level's soldiers, built as the battle starts instead of as each one comes in: whole instances of their
/// templates, set aside inactive before anything in them woke. Bringing one in places it and wakes it, as a
/// fresh instance wakes; once the stock of a template runs out, a fresh one is built.
/// </summary>
public sealed class SoldierStock
{
    private readonly Dictionary<Template, Queue<GameObject>> _ready = new();

    /// <summary>Builds <paramref name="count"/> soldiers, the templates taken in turn as they will come in.</summary>
    public void Fill(IReadOnlyList<Template> templates, int count)
    {
        if (templates.Count == 0) return;
        for (int i = 0; i < count; i++) Add(templates[i % templates.Count]);
    }

    /// <summary>A soldier of <paramref name="template"/> at <paramref name="position"/>, awake and active.</summary>
    public GameObject Take(Template template, Vector3 position)
    {
        if (_ready.TryGetValue(template, out var ready))
        {
            while (ready.Count > 0)
            {
                var soldier = ready.Dequeue();
                if (!EngineObject.Exists(soldier)) continue;
                soldier.Transform.Position = position;
                soldier.SetActive(true);
                return soldier;
            }
        }
        return template.Instantiate(position, null);
    }

    // Deactivated inside the build, so that nothing in it wakes before it is taken. A template that fails to
    // build is left to fail again where the soldier comes in, and the battle still starts.
    private void Add(Template template)
    {
        var world = World.Current;
        GameObject soldier;
        try
        {
            using (world.BeginBuild())
            {
                soldier = template.Instantiate();
                soldier.SetActive(false);
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Building a soldier from {template} ahead of the fight");
            return;
        }
        if (!_ready.TryGetValue(template, out var ready)) _ready[template] = ready = new Queue<GameObject>();
        ready.Enqueue(soldier);
    }
}
