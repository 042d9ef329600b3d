// Game code keeps state in statics (singletons, static callbacks), so game-level tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
