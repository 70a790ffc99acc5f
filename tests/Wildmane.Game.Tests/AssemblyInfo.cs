// The game has one simulation manager instance at a time (as it must), so game tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
