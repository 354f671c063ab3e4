// The game's shared instances (audio, ads, data holder) are process-wide, as in the shipped game.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
