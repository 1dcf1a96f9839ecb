using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The HUD layer of damage numbers: every hit of the hero's bullets, skills or pets shows its damage over the
/// enemy's head, popping, rising and fading in <see cref="LifeTime"/>; a big hit shows larger in its own colour.
/// Rapid hits on one enemy add up in one number and at most <see cref="MaxLive"/> show at once (a new hit takes the
/// oldest), so a flame or laser stream stays readable. The numbers are made when the layer first wakes and their
/// labels come from strings made once, so a hit in play allocates nothing.
/// </summary>
public sealed class DamageNumbers : Component, ILateUpdate
{
    public const string ItemName = "DamageNumber";
    public const int MaxLive = 24;

    /// <summary>Seconds a number shows after the last hit added to it.</summary>
    public const float LifeTime = 0.6f;

    /// <summary>A hit on the same enemy within this many seconds of its number's last hit adds to that number.</summary>
    public const float MergeTime = 0.25f;

    /// <summary>
    /// The largest number with a label made in advance: a number that would pass it leaves the hit to a new one (a
    /// single hit above it, which no table deals, writes its own label).
    /// </summary>
    public const int MaxTotal = 999;

    private const float PopTime = 0.12f;
    private const float NewPop = 1.6f;
    private const float MergePop = 1.2f;
    private const float FadeTime = 0.25f;

    // A new number climbs above at most this many shown ones it would cover; beyond that a crowd's numbers may overlap.
    private const int MaxClimb = 3;

    // The share of a label's font size that two stacked numbers keep between their middles.
    private const float LineShare = 0.85f;

    // Two numbers on one line closer than this share of a line read as one long number.
    private const float SpaceShare = 0.5f;

    /// <summary>The colour of an ordinary hit's number; set by the layout.</summary>
    public Vector4 normalColor = Vector4.One;

    /// <summary>The colour of a big hit's number; set by the layout.</summary>
    public Vector4 bigColor = Vector4.One;

    /// <summary>How much larger a big hit's number shows; set by the layout.</summary>
    public float bigScale = 1.4f;

    /// <summary>How far a number rises over its life, in the layer's units; set by the layout.</summary>
    public float riseHeight = 90f;

    private readonly List<DamageNumber> numbers = new(MaxLive);
    private RectTransform? rect;
    private int taken;

    public static DamageNumbers? Instance => ContextInstance.Get<DamageNumbers>();

    /// <summary>Every number of the layer, shown or waiting.</summary>
    public IReadOnlyList<DamageNumber> Numbers => numbers;

    public int LiveCount
    {
        get
        {
            var count = 0;
            foreach (var number in numbers)
            {
                count += number.IsLive ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>Shows a hit's damage over the enemy, adding it to the enemy's number of the last moments if there is one.</summary>
    public void Show(Enemy enemy, int damage, bool killing)
    {
        // A hidden HUD shows nothing, and its numbers must not pop up when it comes back.
        if (damage <= 0 || numbers.Count == 0 || !IsActiveAndEnabled)
        {
            return;
        }

        var number = Adding(enemy, damage);
        if (number != null)
        {
            number.Total += damage;
            number.Pop = MergePop;
        }
        else
        {
            number = Take();
            number.Total = damage;
            number.Rise = 0f;
            number.Lift = 0f;
            number.Pop = NewPop;
            number.Taken = ++taken;
            number.IsLive = true;
            number.IsBig = false;
            number.Node.SetActive(true);
        }

        number.Enemy = killing ? null : enemy;
        number.Anchor = enemy.HeadPosition;
        number.Age = 0f;
        number.IsBig |= enemy.IsBigHit(number.Total);
        if (number.Label != null)
        {
            number.Label.Value = HudLabels.Count(number.Total);
        }

        Place(number);
        Climb(number);
    }

    public void LateUpdate()
    {
        var delta = Context.Time.DeltaTime;
        foreach (var number in numbers)
        {
            if (!number.IsLive)
            {
                continue;
            }

            number.Age += delta;
            if (number.Age >= LifeTime)
            {
                Park(number);
                continue;
            }

            Place(number);
        }
    }

    protected override void Awake()
    {
        ContextInstance.Set(this);
        rect = Node.GetComponent<RectTransform>();
        Node.ReserveChildren(Node.ChildCount + MaxLive);
        while (numbers.Count < MaxLive && ResourcesManager.Instance.LoadUIItem(ItemName) is { } node)
        {
            node.SetParent(Node, false);
            var number = new DamageNumber(node);
            numbers.Add(number);
            Park(number);
        }
    }

    // A level left or a HUD hidden takes its numbers with it.
    protected override void OnDisable()
    {
        foreach (var number in numbers)
        {
            Park(number);
        }
    }

    private static void Park(DamageNumber number)
    {
        number.IsLive = false;
        number.Enemy = null;
        number.Node.SetActive(false);
    }

    private static float EaseOut(float t) => 1f - ((1f - t) * (1f - t));

    /// <summary>The enemy's live number that the hit adds to, if any.</summary>
    private DamageNumber? Adding(Enemy enemy, int damage)
    {
        foreach (var number in numbers)
        {
            if (number.IsLive && number.Enemy == enemy && number.Age < MergeTime && number.Total + damage <= MaxTotal)
            {
                return number;
            }
        }

        return null;
    }

    /// <summary>A waiting number, else the oldest shown one.</summary>
    private DamageNumber Take()
    {
        var oldest = numbers[0];
        foreach (var number in numbers)
        {
            if (!number.IsLive)
            {
                return number;
            }

            if (number.Taken < oldest.Taken)
            {
                oldest = number;
            }
        }

        return oldest;
    }

    /// <summary>
    /// Lifts a number above the older shown ones it covers (a new one, or one grown wider by a hit), so the numbers of
    /// enemies side by side stay apart; the older ones stay where they are, so two numbers never climb over each other.
    /// </summary>
    private void Climb(DamageNumber number)
    {
        for (var pass = 0; pass < MaxClimb; pass++)
        {
            var covered = false;
            foreach (var other in numbers)
            {
                if (!other.IsLive || other.Taken >= number.Taken)
                {
                    continue;
                }

                var offset = other.Node.LocalPosition - number.Node.LocalPosition;
                var height = (LineHeight(number) + LineHeight(other)) * 0.5f;
                if (MathF.Abs(offset.X) < HalfWidth(number) + HalfWidth(other) + (height * SpaceShare) && MathF.Abs(offset.Y) < height)
                {
                    number.Lift += offset.Y + height;
                    Place(number);
                    covered = true;
                }
            }

            if (!covered)
            {
                return;
            }
        }
    }

    private float SettledScale(DamageNumber number) => number.IsBig ? bigScale : 1f;

    private float HalfWidth(DamageNumber number) => number.Label == null ? 0f : number.Label.LayoutWidth * 0.5f * SettledScale(number);

    private float LineHeight(DamageNumber number) => number.Label == null ? 0f : number.Label.LayoutFontSize * LineShare * SettledScale(number);

    /// <summary>Puts the number over its anchor as the camera sees it now, risen, popped and faded by its age.</summary>
    private void Place(DamageNumber number)
    {
        var camera = PlayerCamera.Instance.playerCamera;
        if (camera == null || rect == null)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(number.Anchor);
        if (screen.Z <= 0f || !rect.ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y), out var local))
        {
            // Behind the camera: nothing to show it over.
            number.Node.LocalScale = Vector3.Zero;
            return;
        }

        var life = number.Age / LifeTime;
        number.Rise = MathF.Max(number.Rise, riseHeight * EaseOut(life));
        number.Node.LocalPosition = new Vector3(local.X, local.Y + number.Rise + number.Lift, 0f);

        var pop = number.Age < PopTime ? number.Pop + ((1f - number.Pop) * EaseOut(number.Age / PopTime)) : 1f;
        var scale = pop * SettledScale(number);
        number.Node.LocalScale = new Vector3(scale, scale, 1f);

        if (number.Label != null)
        {
            var color = number.IsBig ? bigColor : normalColor;
            var fade = Math.Clamp((LifeTime - number.Age) / FadeTime, 0f, 1f);
            number.Label.Color = new Vector4(color.X, color.Y, color.Z, color.W * fade);
        }
    }
}
