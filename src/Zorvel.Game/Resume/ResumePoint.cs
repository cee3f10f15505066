// Where the player left a level: which level, and the moves that still stand (undone ones are gone).
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Resume;

public sealed record ResumePoint(LevelKind Kind, int Id, string Moves);
