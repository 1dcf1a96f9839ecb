/*
 * Turns a label node and sets its image's opacity from the direction and distance passed to
 * SetData, skipping whichever reference is unset.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>HUD marker pointing at the end area; fades as the hero gets closer.</summary>
public sealed class EndAreaPosItem : Component
{
    public Node? goLabel;
    public Image? labelImg;

    public void SetData(Vector3 direction, float curDis)
    {
        if (goLabel != null)
        {
            goLabel.Rotation = UpTowards(-direction);
        }

        if (labelImg != null)
        {
            var color = labelImg.Color;
            // Opacity is 1 at distance 0, 0.5 at half of posLabelDis, and 0 from posLabelDis on.
            color.W = Math.Clamp(1f - (curDis / BuildSetting.Instance.posLabelDis), 0f, 1f);
            labelImg.Color = color;
        }
    }

    /// <summary>The shortest rotation that turns +y onto the direction.</summary>
    private static Quaternion UpTowards(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var to = Vector3.Normalize(direction);
        var dot = to.Y;
        // Near straight down the cross product and 1 + dot both approach zero and cannot be
        // normalised, so a half turn about x is used.
        if (dot < -0.999999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        var axis = Vector3.Cross(Vector3.UnitY, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }
}
