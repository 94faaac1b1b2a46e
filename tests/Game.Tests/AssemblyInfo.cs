using Xunit;

// The engine keeps its world in statics and only one host lives at a time, so tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
