using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Shows the current skin's model with its losing pose in the game-end panel.</summary>
public sealed class UiShowModel : Component
{
    private static readonly Vector3 ModelPosition = new(0f, 0f, 0.24f);
    private static readonly Vector3 ModelEuler = new(0f, 180f, 0f);

    public Node? modelParent;
    public Node? modelTransform;

    public void ShowModel()
    {
        // A second show without a hide must not leave the first model out of the pool.
        HideModel();
        var modelName = SkinData.Instance.GetPrefabName(PlayerData.Instance.CurSkinId);
        var model = ResourcesManager.Instance.LoadPlayerModel(modelName);
        if (model == null)
        {
            Log.Error(modelName + " load fail");
            return;
        }

        model.SetParent(modelParent ?? Node, worldPositionStays: false);
        model.SetLocalPositionAndRotation(ModelPosition, EulerMath.FromEuler(ModelEuler));
        model.LocalScale = Vector3.One;
        var animatorMgr = model.GetComponent<AnimatorMgr>();
        animatorMgr?.Init();
        animatorMgr?.Lose();
        modelTransform = model;
    }

    public void HideModel()
    {
        if (modelTransform != null)
        {
            ResourcesManager.Instance.RecyclePlayerModel(modelTransform);
            modelTransform = null;
        }
    }
}
