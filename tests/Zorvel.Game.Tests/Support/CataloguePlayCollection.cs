// The long play-through of every level runs beside the tests that build no game, before the serial ones.
namespace Zorvel.Game.Tests;

/// <summary>
/// Collections marked like <see cref="SerialGameCollection"/> run one at a time after every other collection
/// has finished. This one is not marked, so the play-through runs while the plain tests (rules, keys, art,
/// store processes) do, and never beside another game: it must stay the only collection outside the serial
/// one that builds a game, since games share the run-wide fields.
/// </summary>
[CollectionDefinition(nameof(CataloguePlayCollection))]
public sealed class CataloguePlayCollection;
