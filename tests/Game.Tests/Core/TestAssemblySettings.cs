// Game code keeps run-wide state in static fields (GameManager.Instance and friends), so test classes
// must not run side by side; each test resets that state through ProcessWideState.ResetAll.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
