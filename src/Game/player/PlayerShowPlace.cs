using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The showcase stage of the home screen: presents the hero (with its pet) or the egg and turns it in a loop.</summary>
public sealed class PlayerShowPlace : Component
{
    public const string TweenId = "PlayerShowPlace";

    public static PlayerShowPlace? Instance { get; private set; }

    public Vector3 cameraPos;
    public Vector3 cameraRotate;
    public Node? mTransform;
    public Node? playerTrans;
    public Vector3 playerOriginPos;
    public Sequence? sequence;
    public PlayerShowPlaceType placeType;

    protected override void Awake() => Instance = this;

    public void Show(PlayerShowPlaceType type)
    {
    }

    public void Hide()
    {
    }
}
