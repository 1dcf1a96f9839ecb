/*
 * Plays the score panel's entrance from the current GameData and PlayerData. Show clears the old
 * tweens and star alphas and then calls SetContent, which starts PlayAnim, the ribbons and the
 * counters and ends with the unlock block. Each piece is put in its starting pose at once and
 * tweened back after its own delay to the pose held in its UITweenData, which Init records. The
 * counters and sequences carry this panel as target, so Kill(this) stops them together; the stars
 * run in a coroutine held in starRoutine.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>The score panel's content and its entrance: blocks rising in one after another, stars, counters, the unlock cover.</summary>
public sealed partial class ScorePanel
{
    private Coroutine? starRoutine;

    /// <summary>Stars for kills out of the level's total: three above 90 %, two from 60 %, else one.</summary>
    public static int StarCount(int kills, int maxEnemies)
    {
        // A level without enemies counts as fully cleared and earns three stars. The cast keeps
        // the division from truncating to 0.
        var ratio = maxEnemies <= 0 ? 1f : kills / (float)maxEnemies;
        // The upper bound is exclusive and the lower inclusive: 10 of 11 (about 0.91) gives three
        // stars, 9 of 10 gives two, 6 of 10 still gives two.
        return ratio > 0.9f ? 3 : ratio >= 0.6f ? 2 : 1;
    }

    public void SetContent()
    {
        PlayAnim();
        if (adBtnText != null)
        {
            LocalizedText.Set(adBtnText, "{0}倍领取", Player.GameScoreMult);
        }

        if (lvNameText != null)
        {
            LocalizedText.Set(lvNameText, GameUIPanel.LvNameFormat, FinishedLv);
        }

        RibbonsAnim();
        maxEnemyCount = Data.maxEnemyCount;
        if (enemyKillNumText != null)
        {
            enemyKillNumText.Value = "0/" + maxEnemyCount.ToString(CultureInfo.InvariantCulture);
        }

        LvScoreAnim();
        // Must come before SetUnlockBlock: besides returning the id, this call sets isUnlockWeapon
        // and shows or hides the unlock block, and SetUnlockBlock reads both.
        unlockWeaponId = GetNextUnlockWeaponId();
        var weapons = WeaponData.Instance;
        var weaponName = weapons.GetName(unlockWeaponId);
        var minLvShow = weapons.GetMinLvShow(unlockWeaponId);

        curLvJewelCount = 0;
        isHaveEgg = HasEgg(Data.curLvEggId);
        goHaveEggContent?.SetActive(isHaveEgg);
        goNoEggContent?.SetActive(!isHaveEgg);
        if (isHaveEgg && lvEggImg != null)
        {
            var sprite = AtlasManager.Instance.GetSprite(AtlasType.UIAtlas, EggData.Instance.GetImgName(Data.curLvEggId));
            if (sprite != null)
            {
                lvEggImg.Sprite = sprite;
            }
        }

        // Writes "+ 0" at once, so the previous level's number does not stand there during the
        // counter's delay. isHaveEgg must be set by now, as it decides which of the two labels is
        // written.
        OnLvJewelNumChangeUpdate();
        LvJewelAnim();
        maskEff?.SetActive(false);
        SetUnlockBlock(weaponName, minLvShow);
    }

    /// <summary>
    /// The delays stagger the blocks from top to bottom. The continue button comes last, starting
    /// at 2.06 s and fading for 0.3 s, so it is up at 2.36 s, just inside EntranceSeconds; keep the
    /// two in step when changing a delay.
    /// </summary>
    public void PlayAnim()
    {
        LvStarAnim();
        if (nameBg != null && nameBgData != null)
        {
            nameBg.Color = new Vector4(1f, 1f, 1f, 0f);
            nameBg.DOFade(1f, 0.3f).SetDelay(0.18f);
            RiseY(nameBgData, -150f, 0.1f);
            var rest = nameBgData.GetOriScale();
            nameBg.Node.LocalScale = new Vector3(rest.X * 0.3f, rest.Y, 1f);
            nameBg.Node.DOScale(new Vector3(rest, 1f), 0.33f).SetEase(Ease.InOutBack).SetDelay(0.25f);
        }

        if (nameImg != null && nameImgData != null)
        {
            nameImg.Color = new Vector4(1f, 1f, 1f, 0f);
            nameImg.DOFade(1f, 0.3f).SetDelay(0.3f);
            // The positive offset starts the name image above its place, so it drops in while the
            // other blocks rise.
            RiseY(nameImgData, 140f, 0.3f);
        }

        if (BgImg != null && bgImgData != null)
        {
            var rest = bgImgData.GetOriScale();
            BgImg.Node.LocalScale = new Vector3(rest.X, 0f, 1f);
            BgImg.Node.DOScaleY(rest.Y, 0.28f).SetDelay(0.42f);
        }

        FadeRise(LvNameBg, LvNameBgData, -100f, 0.58f);
        FadeRise(EnemyKillBg, EnemyKillBgData, -75f, 0.74f);
        FadeRise(HaveEggContent, HaveEggContentData, -75f, 0.86f);
        FadeRise(NoEggContent, NoEggContentData, -75f, 0.86f);
        FadeIn(adBtnCG, 1.26f);
        FadeIn(continueBtnCG, 2.06f);
    }

    public void LvStarAnim()
    {
        if (starRoutine != null)
        {
            // Stops a run still in progress, since two routines would each bring the stars in and
            // play their sounds.
            StopCoroutine(starRoutine);
        }

        starRoutine = StartCoroutine(IELvStarAnim());
    }

    public void RibbonsAnim()
    {
        if (goLeftRibbonGun == null || goRightRibbonGun == null)
        {
            return;
        }

        var sequence = Context.Tweens.Sequence();
        // The left gun ends at X scale -1, the mirror image of the right one. Both grow from the
        // zero scale set in Show.
        sequence.Append(goLeftRibbonGun.DOScale(new Vector3(-1f, 1f, 1f), 0.8f));
        sequence.Join(goRightRibbonGun.DOScale(Vector3.One, 0.8f));
        sequence.Append(goLeftRibbonGun.DOPunchPosition(new Vector3(100f, -100f, 0f), 0.5f, 1, 1f));
        // Inserted at 0.8 s, when the left gun's appended punch begins, so both guns recoil
        // together; the whole sequence lasts 1.3 s.
        sequence.Insert(0.8f, goRightRibbonGun.DOPunchPosition(new Vector3(-100f, -100f, 0f), 0.5f, 1, 1f));
        sequence.SetTarget(this);
    }

    public void LvScoreAnim()
    {
        enemyKillCount = 0;
        Context.Tweens.To(() => enemyKillCount, v => enemyKillCount = v, Data.enemyKillCount, 0.55f)
            .SetDelay(0.5f)
            .SetTarget(this)
            .OnUpdate(OnEnenyNumChangeUpdate);
    }

    /// <summary>
    /// Counts up from whatever curLvJewelCount holds, which SetContent has set to 0. The target
    /// matters: OnVideoScore kills by it before it starts its own count on the same field.
    /// </summary>
    public void LvJewelAnim() =>
        Context.Tweens.To(() => curLvJewelCount, v => curLvJewelCount = v, Data.curLvJewelCount, 0.55f)
            .SetDelay(0.5f)
            .SetTarget(this)
            .OnUpdate(OnLvJewelNumChangeUpdate);

    private static void RiseY(UITweenData data, float offset, float delay)
    {
        if (data.rtTrasform is not { } rect)
        {
            return;
        }

        var rest = data.GetOriAnchorPos();
        // Moved at once, before the delay runs, so the block already waits at its offset; callers
        // fade it in from alpha 0 over the same time.
        rect.AnchoredPosition = new Vector2(rest.X, rest.Y + offset);
        rect.DOAnchorPosY(rest.Y, 0.3f).SetEase(Ease.InOutBack).SetDelay(delay);
    }

    private static void FadeRise(CanvasGroup? group, UITweenData? data, float offset, float delay)
    {
        if (group == null || data == null)
        {
            return;
        }

        FadeIn(group, delay);
        RiseY(data, offset, delay);
    }

    private static void FadeIn(CanvasGroup? group, float delay)
    {
        if (group != null)
        {
            group.Alpha = 0f;
            group.DOFade(1f, 0.3f).SetDelay(delay);
        }
    }

    /// <summary>
    /// The left star comes at 0.15 s, the right at 0.3 s and the middle at 0.55 s. One star stops
    /// after the left, two after the right.
    /// </summary>
    private IEnumerator IELvStarAnim()
    {
        var stars = StarCount(Data.enemyKillCount, maxEnemyCount > 0 ? maxEnemyCount : Data.maxEnemyCount);
        yield return new WaitForSeconds(0.15f);
        StarIn(goLeftStarCG, goLeftStarData, 0.13f);
        if (stars == 1)
        {
            yield break;
        }

        yield return new WaitForSeconds(0.15f);
        StarIn(goRightStarCG, goRightStarData, 0.1f);
        if (stars == 3)
        {
            yield return new WaitForSeconds(0.25f);
            StarIn(goMidStarCG, goMidStarData, 0.1f);
        }
    }

    /// <summary>A star pops up from just below its place while it fades in.</summary>
    private void StarIn(CanvasGroup? group, UITweenData? data, float fade)
    {
        AudioManager.Instance.PlaySound(SoundName.StarLevel);
        // Fades up from the alpha 0 that Show sets; nothing here resets it.
        group?.DOFade(1f, fade);
        if (data?.rtTrasform is not { } rect)
        {
            return;
        }

        var rest = data.GetOriAnchorPos();
        var scale = data.GetOriScale();
        rect.Node.LocalScale = Vector3.Zero;
        rect.AnchoredPosition = rest - new Vector2(0f, 125f);
        rect.DOAnchorPos(rest, 0.31f).SetEase(Ease.InOutBack);
        rect.Node.DOScale(new Vector3(scale, 1f), 0.3f).SetEase(Ease.InOutBack);
    }

    private void SetUnlockBlock(string weaponName, int minLvShow)
    {
        if (goUnlockWeaponContent == null || !goUnlockWeaponContent.ActiveSelf)
        {
            return;
        }

        var finished = FinishedLv;
        // With level 12 finished and a weapon shown at 15, the target is (12 - 15 + 10) * 10 = 70
        // percent, and the tip says 3 levels remain.
        var target = isUnlockWeapon ? 100f : UnlockPercent(finished, minLvShow);
        LocalizedText.Set(unlockWeaponTipText, isUnlockWeapon ? "已解锁{0}" : "完成{1}关可解锁{0}", weaponName, minLvShow - finished);

        // A weapon unlocked now reads 100% from the start and skips the count; otherwise the label
        // starts at 0%.
        unlockWeaponPercentCount = isUnlockWeapon ? 100f : 0f;
        onUnlockWeaponPercentChange();
        maskImg?.Node.SetActive(false);
        var maskRect = maskImg?.RectTransform;
        if (maskRect != null)
        {
            // Back to full size, because an earlier showing leaves the cover shrunk.
            maskRect.SizeDelta = maskSizeDe;
        }

        SetUnlockIcon();
        if (!isUnlockWeapon)
        {
            CountUnlockPercent(target);
        }

        // The cover shrinks to the part still locked while the effect plays over it.
        var sequence = Context.Tweens.Sequence();
        // The effect comes on at 1.25 s and the cover shrinks from 1.55 s to 2.15 s; the callback
        // at 2.25 s then turns the effect off.
        sequence.AppendInterval(1.25f);
        sequence.AppendCallback(() => maskEff?.SetActive(true));
        sequence.AppendInterval(0.3f);
        if (maskRect != null)
        {
            // At 70 percent a cover 200 high shrinks to 60; at 100 percent it shrinks to nothing.
            sequence.Append(maskRect.DOSizeDelta(new Vector2(maskSizeDe.X, maskSizeDe.Y * (1f - (target / 100f))), 0.6f));
        }

        sequence.InsertCallback(2.25f, () => maskEff?.SetActive(false));
        sequence.SetTarget(this);
    }

    private void SetUnlockIcon()
    {
        if (unlockWeaponImage == null)
        {
            return;
        }

        var sprite = AtlasManager.Instance.GetSprite(AtlasType.UIAtlas, WeaponData.Instance.GetSmallImgName(unlockWeaponId));
        if (sprite != null)
        {
            unlockWeaponImage.Sprite = sprite;
        }

        var icon = unlockWeaponImage.Node;
        icon.LocalScale = new Vector3(2.5f);
        // The icon, hidden by Show, appears when the delay ends at 0.8 s and settles by 1.1 s. The
        // cover is shown only then, ahead of its shrinking at 1.55 s.
        icon.DOScale(1.3f, 0.3f)
            .SetEase(Ease.OutQuart)
            .SetDelay(0.8f)
            .OnStart(() => icon.SetActive(true))
            .OnComplete(() => maskImg?.Node.SetActive(true));
    }

    private void CountUnlockPercent(float target)
    {
        var label = unlockWeaponPercent?.Node;
        // Counts from 1.4 s to 2 s, roughly alongside the shrinking cover; the label swells
        // meanwhile and drops back to normal size at the end.
        Context.Tweens.To(() => unlockWeaponPercentCount, v => unlockWeaponPercentCount = v, target, 0.6f)
            .SetDelay(1.4f)
            .SetTarget(this)
            .OnUpdate(onUnlockWeaponPercentChange)
            .OnStart(() => label?.DOScale(1.5f, 0.6f))
            .OnComplete(() => label?.DOScale(1f, 0.2f));
    }
}
