// The game's services keep process-wide instances (the progress store, the game manager, the
// dispatcher, the dialog service, the current localization), so these tests never overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
