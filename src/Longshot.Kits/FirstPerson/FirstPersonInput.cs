using System.Numerics;

namespace Longshot.Kits.FirstPerson;

/// <summary>
/// The player's input. It reads nothing from devices itself: whoever steers the player (touch controls, the
/// desktop controls, a bot) registers answer functions. Axes "Horizontal" and "Vertical" are asked of the
/// movement answers, every other axis of the look answers, and buttons of the button answers; several
/// answers add up, and with none the value is 0 (false). Holding the "Attack" button drives the attack.
/// </summary>
public sealed class FirstPersonInput : PlayerPart
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";
    public const string LookHorizontalAxis = "Mouse X";
    public const string LookVerticalAxis = "Mouse Y";
    public const string AttackButton = "Attack";

    private readonly List<Func<string, float>> _moveAnswers = new();
    private readonly List<Func<string, float>> _lookAnswers = new();
    private readonly List<Func<string, bool>> _buttonAnswers = new();
    private bool _attackFromInput;

    /// <summary>The gameplay-input switch: while off the player neither walks, looks nor attacks from input.</summary>
    public bool AllowGameplayInput { get; set; } = true;

    /// <summary>Degrees per unit of look axis, horizontal and vertical.</summary>
    public Vector2 LookSensitivity { get; set; } = Vector2.One;

    public void AddMoveAnswer(Func<string, float> answer) => AddOnce(_moveAnswers, answer);

    public void RemoveMoveAnswer(Func<string, float> answer) => _moveAnswers.Remove(answer);

    public void AddLookAnswer(Func<string, float> answer) => AddOnce(_lookAnswers, answer);

    public void RemoveLookAnswer(Func<string, float> answer) => _lookAnswers.Remove(answer);

    public void AddButtonAnswer(Func<string, bool> answer) => AddOnce(_buttonAnswers, answer);

    public void RemoveButtonAnswer(Func<string, bool> answer) => _buttonAnswers.Remove(answer);

    /// <summary>The raw value of an axis as the answers give it, whatever the gameplay-input switch says.</summary>
    public float GetAxisRaw(string axis)
    {
        var answers = axis is HorizontalAxis or VerticalAxis ? _moveAnswers : _lookAnswers;
        float sum = 0f;
        for (int i = 0; i < answers.Count; i++)
        {
            float value = answers[i](axis);
            if (float.IsFinite(value)) sum += value;
        }
        return sum;
    }

    public bool GetButton(string button)
    {
        for (int i = 0; i < _buttonAnswers.Count; i++)
        {
            if (_buttonAnswers[i](button)) return true;
        }
        return false;
    }

    /// <summary>Walking input, x to the right and y forward, at most 1 long; zero while input is off.</summary>
    public Vector2 MoveInput
    {
        get
        {
            if (!AllowGameplayInput) return Vector2.Zero;
            var move = new Vector2(GetAxisRaw(HorizontalAxis), GetAxisRaw(VerticalAxis));
            float length = move.Length();
            return length > 1f ? move / length : move;
        }
    }

    /// <summary>This frame's turn in degrees (x to the right, y up), sensitivity applied; zero while input is off.</summary>
    public Vector2 LookInput => AllowGameplayInput
        ? new Vector2(GetAxisRaw(LookHorizontalAxis) * LookSensitivity.X, GetAxisRaw(LookVerticalAxis) * LookSensitivity.Y)
        : Vector2.Zero;

    protected override void Update()
    {
        var hub = Hub;
        if (hub is null) return;
        var attack = hub.Attack;
        bool held = AllowGameplayInput && GetButton(AttackButton);
        if (held)
        {
            if (!attack.Active && attack.TryStart()) _attackFromInput = true;
        }
        else if (_attackFromInput)
        {
            _attackFromInput = false;
            if (attack.Active) attack.Stop();
        }
        if (!attack.Active) _attackFromInput = false;
    }

    private static void AddOnce<T>(List<T> list, T answer)
    {
        if (answer is not null && !list.Contains(answer)) list.Add(answer);
    }
}
