using Longshot.Engine.Core;
using Longshot.Kits.TacticalAI;

namespace Longshot.Game.Platform.Kits;

/// <summary>On a soldier: the battle's switch for the kit's procedural animation.</summary>
public sealed class AnimatorBridge : Component, IAnimationSwitch
{
    private SoldierAnimator? _animator;

    private SoldierAnimator? Animator => _animator ??= GetComponent<SoldierAnimator>();

    public bool Enabled
    {
        get => Animator?.Enabled ?? false;
        set
        {
            if (Animator is { } animator) animator.Enabled = value;
        }
    }
}
