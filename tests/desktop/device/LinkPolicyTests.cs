/*
 * Pins down LinkPolicy.Check, which returns the link to open, or null to refuse it. The first
 * theory holds accepted links with their exact results, the second the refusals.
 */
using Tessaro.Desktop.Device;

namespace Tessaro.Desktop.Tests.Device;

public sealed class LinkPolicyTests
{
    /// <summary>
    /// The result can differ from the input: the host is lowercased, an empty path becomes "/", and
    /// a space becomes "%20".
    /// </summary>
    [Theory]
    [InlineData("https://tessaro.example/page?x=1", "https://tessaro.example/page?x=1")]
    [InlineData("HTTP://Tessaro.Example", "http://tessaro.example/")]
    [InlineData("mailto:help@tessaro.example", "mailto:help@tessaro.example")]
    [InlineData("sms:+15551234567", "sms:+15551234567")]
    [InlineData("https://tessaro.example/a b", "https://tessaro.example/a%20b")]
    public void Web_mail_and_text_links_open(string link, string opened) => Assert.Equal(opened, LinkPolicy.Check(link));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://tessaro.example/")]
    [InlineData("tel:+15551234567")]
    [InlineData("intent://scan")]
    [InlineData("/relative/path")]
    [InlineData("tessaro.example")]
    [InlineData("https://")]
    [InlineData("mailto:")]
    [InlineData("https://tessaro.example/\n; rm -rf ~")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused(string? link) => Assert.Null(LinkPolicy.Check(link));
}
