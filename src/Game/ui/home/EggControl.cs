using System.Numerics;
using Hatchling.Engine;
using EggState = Hatchling.Game.PlayerEggData.EggState;

namespace Hatchling.Game;

/// <summary>
/// The 3D egg on the showcase stage: the selected egg's model (or the empty nest), a shake while it is ripe,
/// sparkles while it hatches and a burst when hatching starts.
/// </summary>
public sealed class EggControl : MonoSingletonBase<EggControl>
{
    public const string ShakeAnimId = "ShakeAnim";
    public const string ShellName = "prop_danke_0001";
    public static readonly Vector3 ShellRestPosition = new(0f, 0.2965705f, 0f);
    public static readonly Vector3 ShellShakePosition = new(0f, 0.32f, 0f);
    private static readonly Vector3 SidePunch = new(0f, 0f, 10f);
    private static readonly Vector3 FrontPunch = new(10f, 0f, 0f);
    private const float PunchTime = 1f;
    private const int PunchVibrato = 10;
    private const float PunchElasticity = 1f;

    /// <summary>[0] the nest shown without an egg, [1] the "Normal" egg, [2] the "Legendary" egg.</summary>
    public readonly List<Node> eggTranList = new();
    public ParticleSystem? eggOpeningPS;
    public ParticleSystem? eggStartOpenPS;
    public ParticleSystem? eggFinishPS;
    public Node? selectEggTran;
    public Sequence? sequence;

    /// <summary>The egg standing on the showcase stage now, or null while the stage shows none (never creates one).</summary>
    public static EggControl? OnStage =>
        EngineContext.HasCurrent && EngineContext.Current.Singletons.TryGet<EggControl>(out var egg) && !egg.IsDestroyed && egg.Node.ActiveInHierarchy
            ? egg
            : null;

    private static PlayerEggData Eggs => PlayerEggData.Instance;

    public override void Init()
    {
        Context.Singletons.Set(this);
        Eggs.SelectEggIdChange -= SelectEggIdChangeEvent;
        Eggs.SelectEggIdChange += SelectEggIdChangeEvent;
    }

    public void Show()
    {
        Refresh();
        eggStartOpenPS?.Node.SetActive(false);
    }

    public void OnRecycle()
    {
        Eggs.SelectEggIdChange -= SelectEggIdChangeEvent;
        StopShake();
        selectEggTran?.DOKill();
    }

    /// <summary>The selected egg's model and the effect of its state.</summary>
    public void Refresh()
    {
        StopEffect(eggOpeningPS);
        StopEffect(eggFinishPS);
        SetEgg();
        switch (Eggs.GetSelectEggState())
        {
            case EggState.Finish:
                if (eggFinishPS != null)
                {
                    eggFinishPS.Node.SetActive(true);
                    if (selectEggTran != null)
                    {
                        eggFinishPS.Node.SetParent(selectEggTran, worldPositionStays: false);
                    }

                    eggFinishPS.Play();
                }

                ShakeAnim();
                break;
            case EggState.Opening:
                StopShake();
                PlayEffect(eggOpeningPS);
                break;
            default:
                StopShake();
                break;
        }
    }

    /// <summary>Shows the model of the selected egg's type; an unknown type leaves the models as they are.</summary>
    public void SetEgg()
    {
        var index = Eggs.GetSelectEggType() switch
        {
            "None" => 0,
            "Normal" => 1,
            "Legendary" => 2,
            _ => -1,
        };
        if (index < 0)
        {
            return;
        }

        for (var i = 0; i < eggTranList.Count; i++)
        {
            eggTranList[i].SetActive(i == index);
        }

        selectEggTran = index > 0 && index < eggTranList.Count ? eggTranList[index] : null;
        if (Shell() is { } shell)
        {
            shell.LocalPosition = ShellRestPosition;
        }
    }

    /// <summary>The ripe egg wobbles now and then, for ever: a sideways punch, a pause, a forward punch, a longer pause.</summary>
    public void ShakeAnim()
    {
        if (selectEggTran is not { } egg)
        {
            return;
        }

        StopShake();
        if (Shell() is { } shell)
        {
            shell.LocalPosition = ShellShakePosition;
        }

        egg.LocalRotation = Quaternion.Identity;
        sequence = Context.Tweens.Sequence()
            .Append(egg.DOPunchRotation(SidePunch, PunchTime, PunchVibrato, PunchElasticity))
            .AppendInterval(1f)
            .Append(egg.DOPunchRotation(FrontPunch, PunchTime, PunchVibrato, PunchElasticity))
            .AppendInterval(3f)
            .SetId(ShakeAnimId)
            .SetLoops(-1);
    }

    /// <summary>Hatching starts: a burst and a wobble, then the hatching sparkles.</summary>
    public void StartOpen()
    {
        if (eggStartOpenPS != null)
        {
            eggStartOpenPS.Node.SetActive(false);
            eggStartOpenPS.Stop();
            eggStartOpenPS.Node.SetActive(true);
            eggStartOpenPS.Play();
        }

        if (selectEggTran is not { } egg)
        {
            PlayEffect(eggOpeningPS);
            return;
        }

        egg.DOKill();
        egg.LocalRotation = Quaternion.Identity;
        egg.DOPunchRotation(SidePunch, PunchTime, PunchVibrato, PunchElasticity).OnComplete(() => PlayEffect(eggOpeningPS));
    }

    public void SelectEggIdChangeEvent(string eggId) => Refresh();

    protected override void OnDestroy() => Eggs.SelectEggIdChange -= SelectEggIdChangeEvent;

    private static void PlayEffect(ParticleSystem? effect)
    {
        if (effect != null)
        {
            effect.Node.SetActive(true);
            effect.Play();
        }
    }

    private static void StopEffect(ParticleSystem? effect)
    {
        if (effect != null)
        {
            effect.Stop(clear: true);
            effect.Node.SetActive(false);
        }
    }

    private Node? Shell() => selectEggTran?.Find(ShellName);

    private void StopShake()
    {
        Context.Tweens.Kill(ShakeAnimId);
        sequence?.Kill();
        sequence = null;
    }
}
