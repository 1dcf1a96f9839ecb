/*
 * Kinds of parameter, which Animator's getters and setters must match.
 */
namespace Hatchling.Engine;

public enum AnimatorParameterType
{
    Bool,
    Int,
    Float,
    Trigger,
}
