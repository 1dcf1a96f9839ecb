using System.Numerics;
using Hatchling.Engine;
using Hatchling.Game;

namespace Hatchling.Autopilot;

/// <summary>
/// Plays a level like a person with the mouse, only through the pointer on the virtual joystick: the finger
/// goes down to start, drags along the level's path to the end point around obstacles and walls, holds back
/// from the enemies so the gun kills them before they touch the hero, lifts to release the skill when the
/// circle holds several enemies and goes down again. While the end point is closed (a boss level) it hunts the
/// enemies instead. Call <see cref="Step"/> once per frame before the host steps; outside play the finger is up.
/// </summary>
public sealed class Autopilot
{
    // Moves: headings tried, how far ahead a step is judged, and the stick shares (full deflection, a slow walk
    // that lets the gun aim, a creep through gaps too tight for a longer look).
    private const int HeadingCount = 24;
    private const float StepSeconds = 0.6f;
    private const float MinLookAhead = 1f;
    private static readonly float[] SpeedShares = [1f, 0.4f, 0.2f];

    // The walk grid: the body's radius plus a margin; near the hero its own cell may lie in an obstacle's margin.
    private const float BodyMargin = 0.2f;
    private const float HeroSearchRadius = 0.75f;
    private const float NearHeroSkip = 0.5f;

    // Walls and obstacles: a mild wish for room, and when enemies press, a narrow place is a trap.
    private const float WallComfort = 0.6f;
    private const float WallWeight = 0.4f;
    private const float PressedGap = EnemyWatch.SafeGap + 1f;
    private const float PressedWallComfort = 2f;
    private const float PressedWallWeight = 2f;
    private const float Steadiness = 0.25f;

    // The gun: bullets fly at this height and end on the first obstacle in their way.
    private const float AimWeight = 1.5f;
    private const float ShotHeight = 0.8f;

    // A target behind its shield is shot from the side: moves across the line of fire are worth this much.
    private const float FlankWeight = 1.5f;
    private const string ShieldTag = "Shield";

    // Without a kill or a step along the path for this long, the fight is going nowhere: slip past for a while.
    private const float StallSeconds = 6f;
    private const float SlipSeconds = 5f;
    private const float SlipPathWeight = 2f;
    private const float ProgressStep = 1f;

    // Per step of caution: this much more distance, and the headings turned by this share of the step between them.
    private const float CautionGap = 0.4f;
    private const float CautionTurn = 0.37f;

    // The skill: released for a crowd in the circle, for an enemy about to touch, or when the circle stops growing.
    // The frozen skill hurts only within 0.7 of its reach (the rest of the circle only freezes).
    private const int ReleaseCount = 3;
    private const float EmergencyGap = 0.9f;
    private const float ReleaseCooldown = 1f;
    private const float FrozenDamageShare = 0.7f;
    private const float CircleToRange = 1.1f;

    private const float HuntRefresh = 0.5f;

    private readonly EngineContext context;
    private readonly StickFinger finger;
    private readonly EnemyWatch enemies = new();
    private readonly List<Vector3> ground = new();
    private Vector3[] goals = new Vector3[64];
    private GameMgr? gameMgr;
    private PlayerController? hero;
    private bool gridStale = true;
    private bool huntingGoal;
    private bool endGoal;
    private double lastHunt;
    private double lastRelease = double.NegativeInfinity;
    private Vector3 previousHeading;
    private int bulletStopMask;
    private float bestDistance = float.PositiveInfinity;
    private int lastAlive = -1;
    private double lastAdvance;
    private double slipUntil = double.NegativeInfinity;
    private GameState lastState = GameState.UnStart;

    public Autopilot(EngineContext context)
    {
        this.context = context;
        finger = new StickFinger(context);
    }

    /// <summary>
    /// How careful the pilot plays, from 0 up: a player who lost a level keeps more distance the next time and picks
    /// slightly different ways (the game itself replays the same way each time).
    /// </summary>
    public int Caution { get; set; }

    /// <summary>A player who wants to lose: runs straight at the nearest enemy without the skill (to reach the reborn panel for a look).</summary>
    public bool SeekEnemies { get; set; }

    /// <summary>The walkable ground of the level being played.</summary>
    public NavGrid Grid { get; } = new();

    public bool IsFingerDown => finger.IsDown;

    /// <summary>True once the main scene's game and hero are found.</summary>
    public bool IsInGame => gameMgr != null && !gameMgr.IsDestroyed && hero != null && !hero.IsDestroyed;

    public void Step()
    {
        context.MakeCurrent();
        if (!FindGame(out var player) || player.joyMove is not { joystick: { } stick } joyMove)
        {
            finger.Lift();
            return;
        }

        var state = GameData.Instance.gameState;
        var entered = state != lastState;
        lastState = state;
        switch (state)
        {
            case GameState.UnStart when entered:
                // A level rebuilt under a held finger waits for a new touch: lift first.
                finger.Lift();
                break;
            case GameState.UnStart when joyMove.canMove && PanelsLoaded():
                PrepareLevel(player);
                finger.Hold(stick, Vector2.Zero);
                break;
            case GameState.Playing:
                PrepareLevel(player);
                Play(player, stick);
                break;
            case GameState.UnStart:
                break;
            default:
                finger.Lift();
                gridStale = true;
                break;
        }
    }

    /// <summary>The loading screen swallows presses until every panel is in; a finger put down on it would never reach the stick.</summary>
    private static bool PanelsLoaded() => UIManager.Instance is not { IsLoadingFinished: false };

    /// <summary>Lifts the finger (for a driver that stops playing).</summary>
    public void Lift() => finger.Lift();

    private bool FindGame(out PlayerController player)
    {
        if (gameMgr == null || gameMgr.IsDestroyed || hero == null || hero.IsDestroyed)
        {
            // Not through the singletons: reading them outside the main scene would create empty managers.
            gameMgr = context.Scene.FindObjectOfType<GameMgr>();
            hero = gameMgr != null ? context.Scene.FindObjectOfType<PlayerController>() : null;
            gridStale = true;
        }

        player = hero!;
        return hero != null;
    }

    private void PrepareLevel(PlayerController player)
    {
        if (!gridStale)
        {
            return;
        }

        gridStale = false;
        huntingGoal = endGoal = false;
        bestDistance = float.PositiveInfinity;
        lastAlive = -1;
        lastAdvance = context.Time.Time;
        slipUntil = double.NegativeInfinity;
        previousHeading = Vector3.Zero;
        ground.Clear();
        var map = Map.Instance;
        foreach (var section in map.sectionList)
        {
            foreach (var obj in section.allObjList)
            {
                if (obj is Area area && area.Node.ActiveInHierarchy)
                {
                    ground.Add(area.Node.Position);
                }
            }
        }

        AddArea(map.startArea);
        AddArea(map.endArea);
        var body = player.Node.GetComponent<Collider>() ?? player.joyMove?.rig?.Node.GetComponent<Collider>();
        var radius = EnemyWatch.Reach(body, 0.5f) + BodyMargin;
        bulletStopMask = context.Physics.Layers.GetMask(GameLayer.Obstacle);
        Grid.Build(context.Physics, ground, Area.width * 0.5f, player.Node.Position.Y, radius, BlockMask(player.Node.Layer));
    }

    private void AddArea(Area? area)
    {
        if (area != null && area.Node.ActiveInHierarchy)
        {
            ground.Add(area.Node.Position);
        }
    }

    // What the hero's body collides with, less the ground under it and the enemies (those are fought, not walked round).
    private int BlockMask(int heroLayer)
    {
        var layers = context.Physics.Layers;
        var mask = 0;
        for (var layer = 0; layer < PhysicsLayers.Count; layer++)
        {
            if (!layers.GetIgnoreLayerCollision(heroLayer, layer))
            {
                mask |= 1 << layer;
            }
        }

        return mask & ~layers.GetMask(GameLayer.Ground, GameLayer.Enemy);
    }

    private void Play(PlayerController player, Joystick stick)
    {
        var position = player.Node.Position;
        if (SeekEnemies)
        {
            finger.Hold(stick, TowardsNearestEnemy(position));
            return;
        }

        var touch = player.playerDetect?.detectRadius ?? PlayerDetectMgr.DefaultDetectRadius;
        UpdateGoal();
        enemies.Gather(EnemyMgr.Instance.enemyList, position, touch);
        if (ShouldRelease(player, position))
        {
            lastRelease = context.Time.Time;
            finger.Lift();
            return;
        }

        finger.Hold(stick, ChooseAxis(player, position, touch));
    }

    private static Vector2 TowardsNearestEnemy(Vector3 position)
    {
        var best = float.PositiveInfinity;
        var axis = Vector2.Zero;
        foreach (var enemy in EnemyMgr.Instance.enemyList)
        {
            var offset = enemy.Node.Position - position;
            var distance = new Vector2(offset.X, offset.Z).LengthSquared();
            if (!enemy.isDead && distance < best && distance > 1e-6f)
            {
                best = distance;
                axis = Vector2.Normalize(new Vector2(offset.X, offset.Z));
            }
        }

        return axis;
    }

    private void UpdateGoal()
    {
        var endPoint = Map.Instance.endPoint;
        if (endPoint != null && endPoint.Node.ActiveInHierarchy)
        {
            if (!endGoal)
            {
                goals[0] = endPoint.Node.Position;
                Grid.SetGoal(goals.AsSpan(0, 1));
                endGoal = true;
                huntingGoal = false;
            }

            return;
        }

        var now = context.Time.Time;
        if (huntingGoal && now - lastHunt < HuntRefresh)
        {
            return;
        }

        // The end point opens with the last kill: until then every living enemy is a goal.
        var count = 0;
        foreach (var enemy in EnemyMgr.Instance.enemyList)
        {
            if (!enemy.isDead)
            {
                if (count == goals.Length)
                {
                    Array.Resize(ref goals, count * 2);
                }

                goals[count++] = enemy.Node.Position;
            }
        }

        if (count == 0 && endPoint != null)
        {
            goals[count++] = endPoint.Node.Position;
        }

        Grid.SetGoal(goals.AsSpan(0, count));
        huntingGoal = true;
        endGoal = false;
        lastHunt = now;
    }

    private bool ShouldRelease(PlayerController player, Vector3 position)
    {
        var skills = player.skillMgr;
        if (skills?.currentSkill is not { } skill || !skills.isShow || player.isSkilling
            || context.Time.Time - lastRelease < ReleaseCooldown)
        {
            return false;
        }

        var circle = skills.circleScale.X;
        var radius = circle / CircleToRange * (skill is SkillFrozen ? FrozenDamageShare : 1f);
        var inside = enemies.CountInside(position, radius);
        var full = circle >= 2f * skill.maxCircleRange;
        return inside >= ReleaseCount || (inside > 0 && (full || enemies.NearestGap < EmergencyGap));
    }

    /// <summary>
    /// The stick deflection for this frame: of every heading at full or reduced speed (and standing still), the one
    /// with the best sum of progress along the path, danger from the enemies over the next moment, closeness to
    /// walls, sideways drift while the gun aims (it aims along the bearing of the last targeting check, so moving
    /// across it makes the bullets miss) and a little steadiness.
    /// </summary>
    private Vector2 ChooseAxis(PlayerController player, Vector3 position, float touch)
    {
        var speed = MathF.Max(0.5f, player.joyMove?.runSpeed ?? 2f);
        var look = MathF.Max(MinLookAhead, speed * StepSeconds);
        var here = Grid.NearestDistance(position, HeroSearchRadius);
        var slipping = IsSlipping(here);
        var pressed = !slipping && enemies.NearestWalkerGap < PressedGap;
        var comfort = pressed ? PressedWallComfort : WallComfort;
        var wallWeight = pressed ? PressedWallWeight : WallWeight;
        var safeGap = (slipping ? EnemyWatch.SlipGap : EnemyWatch.SafeGap) + (CautionGap * Caution);
        var pathWeight = slipping ? SlipPathWeight : 1f;
        var shielded = Vector3.Zero;
        var bearing = slipping ? Vector3.Zero : AimBearing(player, position, out shielded);
        var bestCost = enemies.Danger(position, Vector3.Zero, 0f, touch, safeGap) + (wallWeight * MathF.Max(0f, comfort - Grid.ClearanceAt(position)));
        var best = Vector2.Zero;
        var bestHeading = Vector3.Zero;
        for (var i = 0; i < HeadingCount; i++)
        {
            var (sin, cos) = MathF.SinCos((i + (CautionTurn * Caution)) * MathF.Tau / HeadingCount);
            var heading = new Vector3(cos, 0f, sin);
            var run = Grid.FreeLength(position, heading, speed * EnemyWatch.Horizon, NearHeroSkip);
            foreach (var share in SpeedShares)
            {
                var length = look * share;
                if (run < length)
                {
                    continue;
                }

                var target = position + (heading * length);
                var distance = Grid.DistanceAt(target);
                if (float.IsInfinity(distance))
                {
                    continue;
                }

                var progress = float.IsInfinity(here) ? 0f : (distance - here) / look;
                var drift = MathF.Abs((heading.X * bearing.Z) - (heading.Z * bearing.X)) * share;
                var across = MathF.Abs((heading.X * shielded.Z) - (heading.Z * shielded.X)) * share;
                var cost = (pathWeight * progress)
                    + enemies.Danger(position, heading * (speed * share), run / (speed * share), touch, safeGap)
                    + (wallWeight * MathF.Max(0f, comfort - Grid.ClearanceAt(target)))
                    + (AimWeight * drift)
                    - (FlankWeight * across)
                    - (Steadiness * share * Vector3.Dot(heading, previousHeading));
                if (cost < bestCost)
                {
                    bestCost = cost;
                    best = new Vector2(heading.X, heading.Z) * share;
                    bestHeading = heading * share;
                }
            }
        }

        previousHeading = bestHeading;
        return best;
    }

    /// <summary>
    /// True while the pilot slips past the enemies instead of fighting: set when neither a kill nor a step closer to
    /// the goal came for <see cref="StallSeconds"/> (an enemy the gun cannot reach, a fight that does not end).
    /// </summary>
    private bool IsSlipping(float here)
    {
        var now = context.Time.Time;
        var alive = EnemyMgr.Instance.enemyList.Count;
        if (alive != lastAlive || here < bestDistance - ProgressStep || huntingGoal)
        {
            lastAlive = alive;
            bestDistance = MathF.Min(bestDistance, here);
            lastAdvance = now;
        }

        if (now - lastAdvance > StallSeconds)
        {
            slipUntil = now + SlipSeconds;
            lastAdvance = slipUntil;
            bestDistance = here;
        }

        return now < slipUntil;
    }

    /// <summary>
    /// The flat unit bearing from the hero to the gun's first target, or zero while the gun is quiet or an obstacle
    /// stands in the line of fire (the bullets would end on it, so holding still for them gains nothing). When that
    /// obstacle is a shield, the bearing comes out as <paramref name="shielded"/> instead (else zero): the way round it.
    /// </summary>
    private Vector3 AimBearing(PlayerController player, Vector3 position, out Vector3 shielded)
    {
        shielded = Vector3.Zero;
        if (player.weaponMgr is not { isFire: true } || player.target1 is not { isDead: false } target)
        {
            return Vector3.Zero;
        }

        var toTarget = target.Node.Position - position;
        toTarget.Y = 0f;
        var distance = toTarget.Length();
        if (distance < 1e-3f)
        {
            return Vector3.Zero;
        }

        toTarget /= distance;
        var muzzle = position + (Vector3.UnitY * ShotHeight);
        if (!context.Physics.Raycast(muzzle, toTarget, distance, out var hit, bulletStopMask))
        {
            return toTarget;
        }

        if (hit.Collider?.Node.Tag == ShieldTag)
        {
            shielded = toTarget;
        }

        return Vector3.Zero;
    }
}
