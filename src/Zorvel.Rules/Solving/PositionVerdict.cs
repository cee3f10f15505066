// The solver's answer about one board in play: clearable or not, and in how few swipes.
namespace Zorvel.Rules.Solving;

/// <param name="Serial">The number of the question this answers, so a late answer to an older board is recognised.</param>
/// <param name="Outcome">Clearable, dead end, or unknown when the search hit a cap.</param>
/// <param name="SwipesLeft">The fewest swipes that clear the board; -1 unless <see cref="PositionOutcome.Clearable"/>.</param>
public readonly record struct PositionVerdict(long Serial, PositionOutcome Outcome, int SwipesLeft)
{
    public bool IsDeadEnd => Outcome == PositionOutcome.DeadEnd;

    /// <summary>
    /// True when clearing in <paramref name="goal"/> steps is out of reach: the fewest steps left added to
    /// the steps already made pass the goal, or the board cannot be cleared at all. False when unknown.
    /// </summary>
    public bool GoalOutOfReach(int stepsMade, int goal) => Outcome switch
    {
        PositionOutcome.DeadEnd => true,
        PositionOutcome.Clearable => stepsMade + SwipesLeft > goal,
        _ => false,
    };
}
