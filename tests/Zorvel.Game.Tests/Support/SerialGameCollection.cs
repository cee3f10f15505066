// Games share run-wide state (the shared fields, the level records), so their tests run one at a time.
namespace Zorvel.Game.Tests;

[CollectionDefinition(nameof(SerialGameCollection), DisableParallelization = true)]
public sealed class SerialGameCollection;
