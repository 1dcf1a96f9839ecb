/*
 * Init asks MapWeaponMgr for a weapon and hides the stand when none comes; BeTouch passes a touch
 * on to that manager, and Recycle hands the weapon's node back to ResourcesManager.
 */
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>A weapon stand of the level: holds a weapon for the hero to take, or is hidden.</summary>
public sealed class WeaponItem : Item
{
    public const float AppearDuration = 1f;

    public IWeapon? weapon;

    public override void Init(ObjBaseDataParam data)
    {
        base.Init(data);
        CreateWeapon();
    }

    public void CreateWeapon()
    {
        weapon = MapWeaponMgr.Instance.CreateWeaponToWeaponItem(this);
        if (weapon == null)
        {
            Hide();
            return;
        }

        weapon.Init();
        weapon.ReloadBullet();
    }

    public void BeTouch()
    {
        if (weapon == null)
        {
            return;
        }

        Log.Info("捡到武器！");
        MapWeaponMgr.Instance.WeaponItemBeTouch(this);
    }

    public void ReplaceWeapon(IWeapon w)
    {
        weapon = w;
        w.isUsed = true;
        var node = w.Node;
        // Read before the scale is zeroed, because it is the end value of the tween below; read
        // afterwards, the weapon would stay at zero size.
        var scale = node.LocalScale;
        node.DOKill();
        node.LocalScale = System.Numerics.Vector3.Zero;
        node.DOScale(scale, AppearDuration).SetEase(Ease.OutBack);
    }

    public void Hide() => Node.SetActive(false);

    public override void Recycle()
    {
        if (weapon != null)
        {
            // The node leaves allMapWeapon before it is recycled, and the field set to null makes
            // a second Recycle do nothing.
            MapWeaponMgr.Instance.allMapWeapon.Remove(weapon.Node);
            ResourcesManager.Instance.RecycleWeapon(weapon.Node);
            weapon = null;
        }
    }
}
