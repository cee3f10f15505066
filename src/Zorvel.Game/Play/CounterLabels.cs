// The two texts of a step counter: the bare number in the heads-up display and the sentence on the clear panel.
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Play;

public sealed record CounterLabels(Label Number, Label Sentence);
