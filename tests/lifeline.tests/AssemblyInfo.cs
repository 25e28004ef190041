// The game keeps process-wide state (singleton slots, the event bus, the player store).
[assembly: CollectionBehavior(DisableTestParallelization = true)]
