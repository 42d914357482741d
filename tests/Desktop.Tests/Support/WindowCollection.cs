namespace HallMonitor.Desktop.Tests.Support;

/// <summary>
/// Every test that opens a window joins this collection: <c>[Collection(WindowCollection.Name)]</c>.
/// Its tests run one at a time and share one <see cref="VirtualDisplay"/>.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Window";
}
