using Xunit;

// Each case starts the built program; one at a time keeps them from fighting over the virtual screen and the cores.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
