// Behaviours publish themselves in static fields (the sound manager's instance, the clip player's
// clips), so tests that build scenes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
