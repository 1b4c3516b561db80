// Journeys boot the whole game, whose shared state is static: one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
