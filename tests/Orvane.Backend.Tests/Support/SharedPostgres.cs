using Orvane.Tools;

namespace Orvane.Backend.Tests;

/// <summary>The one PostgreSQL of a test run, started by the first test that needs it.</summary>
[CollectionDefinition(nameof(SharedPostgres))]
public sealed class SharedPostgres : ICollectionFixture<SharedPostgres>, IDisposable
{
    readonly Lazy<TemporaryPostgres> postgres = new();

    public string CreateDatabase() => postgres.Value.CreateDatabase();

    public void Dispose()
    {
        if (postgres.IsValueCreated)
            postgres.Value.Dispose();
    }
}
