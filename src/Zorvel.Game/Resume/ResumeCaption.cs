// The title's play button says when it continues a level left mid-way instead of opening the progress level.
using Zorvel.Engine.Components;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Resume;

/// <summary>
/// On the play button: while a resume point is kept, its "CurrentProgressLevelText" ("Reached level 12")
/// gives way to "ResumeCaption" ("Continue level 12"); the button itself then opens that level.
/// </summary>
public sealed class ResumeCaption : Component
{
    public const string NodeName = "ResumeCaption";

    /// <summary>The point the button continues, or null when it opens the progress level.</summary>
    public ResumePoint? Point { get; private set; }

    protected override void Start()
    {
        Point = LevelResume.Pending();
        var resuming = Point is { Moves.Length: > 0 };
        Child("CurrentProgressLevelText").SetActive(!resuming);
        var caption = Child(NodeName);
        caption.SetActive(resuming);
        if (resuming)
        {
            caption.Require<LocalizedText>().Set(
                Point!.Kind == LevelKind.Main ? "ResumeLevelButton" : "ResumeExtraLevelButton", Point.Id);
        }
    }

    private Node Child(string name) => Node.FindDescendant(name)
        ?? throw new InvalidOperationException($"the play button has no \"{name}\"");
}
