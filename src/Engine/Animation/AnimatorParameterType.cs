namespace Slipvault.Engine.Animation;

/// <summary>The kind of an animator parameter.</summary>
public enum AnimatorParameterType : byte
{
    Bool,
    Float,
    Int,

    /// <summary>A bool that a transition clears when it uses it.</summary>
    Trigger,
}
