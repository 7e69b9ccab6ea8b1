namespace Tuvik.Game.Finale.NightmareKing;

/// <summary>The King's moving steps: level dashes from a point of the layout, or swoops from beside the hero.</summary>
public sealed class KingCharges : Behaviour
{
    private const string Dashing = "Dashing";

    /// <summary>Units a second for each unit of a speed factor.</summary>
    private const float SpeedUnit = 5;

    /// <summary>How far short of the hero the opening dash stops.</summary>
    private const float OpeningGap = 1;

    public NightmareKingBoss king = null!;
    /// <summary>Whether he charges in lines, or else in swoops; the swoops' own switch only joins the line's in deciding whether he charges at all.</summary>
    public bool lineMoveBehaviourEnabled = true, curvedMoveBehaviourEnabled = true;
    public int lineMoveCount = 3, curvedMoveCount = 3;

    /// <summary>Seconds between two dashes, and between two swoops.</summary>
    public float lineMoveInterval = 0.2f, curvedMoveInterval = 0.2f;

    /// <summary>Seconds from his appearing to his backing off.</summary>
    public float lineMovePrepareDuration = 3, curvedMovePrepareDuration = 1.5f;

    /// <summary>How far he backs off.</summary>
    public float backDistanceBeforeLineAttack = 1.5f, backDistanceBeforeCurvedAttack = 1.5f;

    /// <summary>Speed factors of the backing off, and of the dash.</summary>
    public float backVelLineAttack = 2, backVelCurvedAttack = 2, lineMoveSpeed = 2;

    /// <summary>Seconds for which he holds still after backing off.</summary>
    public float backTimeLineAttackWait = 0.1f, backTimeCurvedAttackWait = 0.1f;

    /// <summary>How far past the hero a dash ends.</summary>
    public float distanceXAfterLineAttack = 6;

    /// <summary>Where he hovers before a swoop, measured from the hero.</summary>
    public Vector2 curvedDistance = new(3, 3);

    /// <summary>How quickly that hover follows the hero, along each axis.</summary>
    public Vector2 preparationLerp = new(8, 8);

    public float curvedMoveDuration = 2;

    public bool CanCharge => lineMoveBehaviourEnabled || curvedMoveBehaviourEnabled;

    /// <summary>Dashes, from the layout's first or second point to attack from, or swoops.</summary>
    public Routine MoveBehaviour(bool isFirst)
    {
        var dashes = lineMoveBehaviourEnabled;
        for (var i = 0; i < (dashes ? lineMoveCount : curvedMoveCount); i++)
        {
            yield return Wait.For(dashes ? MoveInLine(isFirst, isIntro: false) : CurvedMove(firstMove: i == 0));
            yield return Wait.Seconds(dashes ? lineMoveInterval : curvedMoveInterval);
        }
    }

    /// <summary>
    /// One level dash, from a point of the layout. The lunge that ends his speech starts from where he stands, and stops
    /// short of the hero.
    /// </summary>
    public Routine MoveInLine(bool isFirst, bool isIntro)
    {
        if (isIntro)
        {
            yield return Wait.For(Dash(-OpeningGap, "event:/SFX/Bosses/NightmareKing/FirstDash"));
            yield break;
        }

        yield return Wait.For(king.Hide());
        var layout = king.arena.sceneContent!;
        king.Run(king.Show((isFirst ? layout.pointToAttack : layout.pointToAttack2).Position));
        yield return Wait.Seconds(lineMovePrepareDuration);
        yield return Wait.For(Dash(distanceXAfterLineAttack, "event:/SFX/Bosses/NightmareKing/DashStart"));
    }

    protected override void Check(ContentCheck check) => king.Anim.RequireStates(check, Dashing);

    private Routine Dash(float pastHero, string sound)
    {
        yield return Wait.For(Glide(Position - king.Forward * backDistanceBeforeLineAttack, backVelLineAttack));
        yield return Wait.Seconds(backTimeLineAttackWait);
        BeginCharge(sound);
        var end = king.placement.ClampX((Current.Hero?.Position ?? Position).X + pastHero * king.dir);
        yield return Wait.For(Glide(Position with { X = end }, lineMoveSpeed));
        EndCharge();
    }

    private Routine CurvedMove(bool firstMove)
    {
        yield return Wait.For(king.Hide());
        king.Run(king.Show(king.placement.ReturnPositionRelative(curvedDistance, changeSide: !firstMove)));
        yield return Wait.For(HoverBesideHero());
        yield return Wait.For(Glide(Position + new Vector2(-king.dir, 1) * backDistanceBeforeCurvedAttack, backVelCurvedAttack));
        yield return Wait.Seconds(backTimeCurvedAttackWait);
        BeginCharge("event:/SFX/Bosses/NightmareKing/DashStart");
        yield return Wait.For(Swoop());
        EndCharge();
    }

    private Routine HoverBesideHero()
    {
        for (var end = Clock.Now + curvedMovePrepareDuration; Clock.Now < end;)
        {
            var goal = king.placement.ReturnPositionRelative(curvedDistance, changeSide: false);
            Position += (goal - Position) * preparationLerp * Clock.StepLength;
            yield return Wait.PhysicsStep;
        }
    }

    private Routine Swoop()
    {
        var (start, back) = (Position, backDistanceBeforeCurvedAttack);
        var end = start + new Vector2((2 * curvedDistance.X + back) * king.dir, -2 * back);
        var pull = (start + end) / 2 - new Vector2(0, 2 * curvedDistance.Y);
        for (var t = 0f; t < 1;)
        {
            t += Clock.StepLength / curvedMoveDuration;
            Position = Calc.Lerp(Calc.Lerp(start, pull, t), Calc.Lerp(pull, end, t), t);
            yield return Wait.PhysicsStep;
        }
    }

    private Routine Glide(Vector2 goal, float speedFactor)
    {
        for (var point = Position; point != goal;)
        {
            Position = point = Calc.MoveTowards(point, goal, speedFactor * SpeedUnit * Clock.StepLength);
            yield return Wait.PhysicsStep;
        }
    }

    private void BeginCharge(string sound)
    {
        king.Anim.Set(Dashing, true);
        king.Anim.Restart(Dashing);
        Current.Audio.PlayGenericFx(sound);
    }

    private void EndCharge()
    {
        king.Anim.Set(Dashing, false);
        Current.Audio.PlayGenericFx("event:/SFX/Bosses/NightmareKing/DashStop");
    }
}
