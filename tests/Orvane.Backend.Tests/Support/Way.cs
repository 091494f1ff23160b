using System.Reflection;
using Orvane.Tools;
using Xunit.Sdk;

namespace Orvane.Backend.Tests;

/// <summary>A transport and a store that the backend must behave the same on.</summary>
public enum Way { InProcess, HttpSqlite, HttpPostgres }

/// <summary>Runs a theory once for each way; PostgreSQL is left out only on a developer's machine that does not have it.</summary>
sealed class EveryWayAttribute : DataAttribute
{
    public bool OnlyHttp { get; set; }

    /// <summary>Only the store that several servers may share.</summary>
    public bool OnlyPostgres { get; set; }

    /// <summary>When given, the theory runs with each of these after each way.</summary>
    public int[] AndEach { get; set; } = [];

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => Enum.GetValues<Way>()
        .Where(way => (way != Way.InProcess || !OnlyHttp) && (way == Way.HttpPostgres || !OnlyPostgres)
            && (way != Way.HttpPostgres || TemporaryPostgres.IsExpected))
        .SelectMany(way => AndEach.Length == 0 ? [new object[] { way }] : AndEach.Select(each => new object[] { way, each }));
}
