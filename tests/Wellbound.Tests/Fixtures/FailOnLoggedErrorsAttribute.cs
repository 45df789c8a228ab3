using System.Reflection;
using Xunit.v3;

namespace Wellbound.Tests.Fixtures;

/// <summary>After each test, fails it on an error line it did not expect (see <see cref="LoggedErrors"/>).</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FailOnLoggedErrorsAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest, IXunitTest test) =>
        LoggedErrors.Finish(test.UniqueID)?.ThrowIfWrong();
}
