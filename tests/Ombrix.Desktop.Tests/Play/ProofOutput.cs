namespace Ombrix.Desktop.Tests.Play;

/// <summary>What the level tool prints while it proves, caught for a test to read.</summary>
static class ProofOutput
{
    public static string Printed(Func<int> proof, out int code)
    {
        var before = Console.Out;
        using var output = new StringWriter();
        Console.SetOut(output);
        try
        {
            code = proof();
        }
        finally
        {
            Console.SetOut(before);
        }

        return output.ToString();
    }
}
