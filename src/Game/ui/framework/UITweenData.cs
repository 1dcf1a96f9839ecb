using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A node's starting placement, kept so code can slide the node away and put it back.</summary>
public sealed class UITweenData
{
    public bool isInit;
    public Node transform;
    public Vector2 oriLocalPos;
    public Vector2 oriLocalScale;
    public Vector2 oriAnchorPos;
    public Vector3 LocalAngles;
    public RectTransform? rtTrasform;

    public UITweenData(Node node)
    {
        transform = node;
        rtTrasform = node.GetComponent<RectTransform>();
        UpdateData();
        if (rtTrasform != null)
        {
            oriAnchorPos = rtTrasform.AnchoredPosition;
        }

        isInit = true;
    }

    /// <summary>Reads position, scale and angles again (the anchored position stays as first recorded).</summary>
    public void UpdateData()
    {
        var position = transform.LocalPosition;
        var scale = transform.LocalScale;
        oriLocalPos = new Vector2(position.X, position.Y);
        oriLocalScale = new Vector2(scale.X, scale.Y);
        LocalAngles = transform.LocalEulerAngles;
    }

    public Vector2 GetOriPos() => oriLocalPos;

    public Vector2 GetOriScale() => oriLocalScale;

    public Vector2 GetOriAnchorPos() => oriAnchorPos;

    public void ResetPos() => transform.LocalPosition = new Vector3(oriLocalPos, 0f);
}
