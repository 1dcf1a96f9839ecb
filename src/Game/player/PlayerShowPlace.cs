using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The showcase stage of the home screen: presents the hero (with its pet) or the egg, switches the camera to
/// the stage's view and turns the stage back and forth in an endless loop until the page closes.
/// </summary>
public sealed class PlayerShowPlace : Component
{
    public const string TweenId = "PlayerShowPlace";
    private static readonly Vector3 ShowPlaceTurn = new(0f, 60f, 0f);
    private static readonly Vector3 FullTurn = new(0f, 360f, 0f);

    public Vector3 cameraPos;
    public Vector3 cameraRotate;
    public Node? mTransform;
    public Node? playerTrans;
    public Vector3 playerOriginPos;
    public Sequence? sequence;
    public PlayerShowPlaceType placeType;

    /// <summary>The stage of the current world, once its component has been created.</summary>
    public static PlayerShowPlace? Instance =>
        EngineContext.HasCurrent && EngineContext.Current.Singletons.TryGet<PlayerShowPlace>(out var stage) && !stage.IsDestroyed ? stage : null;

    public void Show(PlayerShowPlaceType type)
    {
        var stage = mTransform ??= Node;
        placeType = type;
        var origin = type == PlayerShowPlaceType.Egg
            ? PlayerController.Instance.OnShowEgg(stage)
            : PlayerController.Instance.OnShow(stage);

        // A page switch (or a reward turning to the egg) while the stage shows: it already turns, the camera is
        // already on it, and the hero's place in the level is the one remembered first, not its spot on the stage.
        var tweens = Context.Tweens;
        if (tweens.IsTweening(TweenId))
        {
            return;
        }

        playerOriginPos = origin;

        PlayerCamera.Instance.SetPosAndRotate(cameraPos, cameraRotate);
        tweens.Kill(TweenId);
        stage.LocalRotation = Quaternion.Identity;
        sequence = tweens.Sequence()
            .Append(stage.DOLocalRotate(ShowPlaceTurn, 1f))
            .AppendInterval(1f)
            .Append(stage.DOLocalRotate(-ShowPlaceTurn, 1f))
            .AppendInterval(1f)
            .Append(stage.DOLocalRotate(Vector3.Zero, 0.5f))
            .AppendInterval(0.5f)
            .Append(stage.DOLocalRotate(FullTurn, 1.5f, RotateMode.FastBeyond360).SetEase(Ease.Linear))
            .AppendInterval(3f)
            .SetId(TweenId)
            .SetLoops(-1);
        BgManager.Instance.ShowBg();
    }

    public void Hide()
    {
        var stage = mTransform ??= Node;
        Context.Tweens.Kill(TweenId);
        sequence?.Kill();
        sequence = null;
        stage.LocalRotation = Quaternion.Identity;
        PlayerController.Instance.QuitShow(playerOriginPos);
        PlayerCamera.Instance.ResetPosAndRotate();
        BgManager.Instance.HideBg();
    }

    protected override void Awake() => Context.Singletons.Set(this);
}
