/*
 * Builds a WebForm from a short line of steps and compares what ToBytes would send. A form of
 * fields alone is checked as one URL-encoded string; with a binary part the body is multipart and
 * is checked piece by piece, because its boundary is not known beforehand.
 */
using System.Text;
using Orvelind.Engine.Web;

namespace Orvelind.Engine.Tests;

public sealed class WebFormTests
{
    // Each step is "name=value" for a field or "file:name=bytes" for the binary part; the outcome is what is sent.
    [Theory]
    [InlineData("a=1 b=x&y", "a=1&b=x%26y")]
    [InlineData("a=1 A=2", "a=1&A=2")]
    [InlineData("a=1 b=2 a=3", "error: The form already has a field 'a'.")]
    [InlineData("a=1 file:f=one file:g=two", "a=1 + g=two")]
    [InlineData("file:f=one", " + f=one")]
    public void AFieldIsGivenOnceAndTheLastBinaryPartIsSent(string steps, string sent)
    {
        var form = new WebForm();
        try
        {
            // Split at the first '=' only, so a value may hold another, but not a space.
            foreach (
                var (name, value) in steps
                    .Split(' ')
                    .Select(step => (step[..step.IndexOf('=')], step[(step.IndexOf('=') + 1)..]))
            )
                if (name.StartsWith("file:", StringComparison.Ordinal))
                    form.AddBinaryData(name[5..], Encoding.ASCII.GetBytes(value), name[5..] + ".bin", "text/plain");
                else
                    form.AddField(name, value);
        }
        catch (ArgumentException failure)
        {
            // ArgumentException adds the parameter's name in brackets to its message; only the
            // text before it is compared.
            Assert.Equal(sent, "error: " + failure.Message.Split(" (")[0]);
            // The refused repeat must not have replaced the first value.
            Assert.Equal("1", form.Fields!["a"]);
            return;
        }

        var body = Encoding.ASCII.GetString(form.ToBytes());
        if (form.BinaryData is not { } binary)
        {
            Assert.Equal((sent, "application/x-www-form-urlencoded"), (body, form.ContentType));
            return;
        }
        // Fields are null when none was added, so the outcome of a file alone starts with " + ".
        var fields = string.Join(
            "&",
            (form.Fields ?? new Dictionary<string, string>()).Select(field => $"{field.Key}={field.Value}")
        );
        Assert.Equal(sent, $"{fields} + {binary.FieldName}={Encoding.ASCII.GetString(binary.Bytes)}");
        Assert.StartsWith("multipart/form-data; boundary=", form.ContentType);
        // One file name in the body: an earlier binary part was replaced, not sent along.
        Assert.Single(body.Split("filename=")[1..]);
        Assert.Contains($"name={binary.FieldName}; filename={binary.FieldName}.bin", body);
        Assert.Contains($"\r\n\r\n{Encoding.ASCII.GetString(binary.Bytes)}\r\n", body);
        foreach (var (name, value) in form.Fields ?? new Dictionary<string, string>())
            Assert.Contains($"name={name}\r\n\r\n{value}\r\n", body);
    }
}
