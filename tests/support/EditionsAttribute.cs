using System.Reflection;
using System.Text.RegularExpressions;
using Xunit.Sdk;

namespace Tilewright.Tests;

/// <summary>Runs a theory with the name of each edition, or of each that matches a pattern.</summary>
public sealed class EditionsAttribute(string pattern = "") : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
        from name in Edition.list_names(Repository.Content)
        where Regex.IsMatch(name, pattern)
        select new object[] { name };
}
