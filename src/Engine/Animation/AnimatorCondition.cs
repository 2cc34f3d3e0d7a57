namespace Slipvault.Engine.Animation;

/// <summary>How a condition compares its parameter.</summary>
public enum ConditionMode : byte
{
    /// <summary>A bool is true or a trigger is set.</summary>
    If,

    /// <summary>A bool is false or a trigger is not set.</summary>
    IfNot,

    Greater,
    Less,
    Equal,
    NotEqual,
}

/// <summary>One test of a transition on a parameter; all of a transition's conditions must hold.</summary>
public readonly struct AnimatorCondition
{
    public AnimatorCondition(string parameter, ConditionMode mode, float threshold = 0f)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; }

    public ConditionMode Mode { get; }

    public float Threshold { get; }

    /// <summary>The bool is true, or the trigger is set (and is then used up).</summary>
    public static AnimatorCondition If(string parameter) => new(parameter, ConditionMode.If);

    public static AnimatorCondition IfNot(string parameter) => new(parameter, ConditionMode.IfNot);

    /// <summary>The same as <see cref="If"/>, for reading: the trigger is set.</summary>
    public static AnimatorCondition Trigger(string parameter) => new(parameter, ConditionMode.If);

    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);

    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, ConditionMode.Less, threshold);

    public static AnimatorCondition IsEqual(string parameter, float value) => new(parameter, ConditionMode.Equal, value);

    public static AnimatorCondition NotEqual(string parameter, float value) => new(parameter, ConditionMode.NotEqual, value);

    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.If => value != 0,
        ConditionMode.IfNot => value == 0,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equal => value == Threshold,
        _ => value != Threshold,
    };
}
