// The soak drives the game, whose run-wide services are static (the event bus, the log target, the motion
// setting): two tests of it at once would share them, so this project's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
