namespace AyoSholat.Platform.Tests.Host;

/// <summary>Only absolute http and https addresses with a host and no user information are opened.</summary>
public class WebAddressTests
{
    [Theory]
    [InlineData("https://play.example.org/store/apps/details?id=com.ayo.sholat")]
    [InlineData("http://example.org/")]
    [InlineData("HTTPS://EXAMPLE.ORG/More")]
    public void Http_and_https_addresses_are_safe(string url)
    {
        Assert.True(WebAddress.IsSafe(url, out var uri));
        Assert.NotNull(uri);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("data:text/html,<b>hi</b>")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("ftp://example.org/")]
    [InlineData("/store/apps")] // relative: on Unix this would read as a file path
    [InlineData("//example.org/store")]
    [InlineData("example.org")]
    [InlineData("https://")]
    [InlineData("https://exa\nmple.org/")]
    [InlineData("https://example.org/\u0000")]
    [InlineData("https://example.org/\t")]
    [InlineData("https://example.org/\u0085")]
    [InlineData("https://play.example.org@evil.example/")]
    [InlineData("https://user:pass@example.org/")]
    [InlineData("https://@example.org/")]
    [InlineData("https://play.example.org\\@evil.example/")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void Anything_else_is_refused(string? url)
    {
        Assert.False(WebAddress.IsSafe(url, out var uri));
        Assert.Null(uri);
    }

    [Theory]
    [InlineData("https://example.org/a@b", true)] // an "@" in the path is no user information
    [InlineData("https://example.org/?mail=a@b", true)]
    [InlineData("http://example.org/", false)]
    [InlineData("https://a@example.org/", false)]
    public void Store_addresses_must_come_over_https(string url, bool secure) =>
        Assert.Equal(secure, WebAddress.IsSecure(url));

    [Fact]
    public void A_refused_address_is_echoed_escaped_and_cut()
    {
        var errors = new StringWriter();
        var shell = new RecordingShell(errors);

        Assert.False(shell.OpenUrl("javascript:\u001b[2J" + new string('x', 100_000)));

        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain('\u001b', line);
        Assert.Contains("javascript:\\u001b[2J", line);
        Assert.True(line.Length < 400);
        Assert.Empty(shell.Opened);
    }

    [Fact]
    public void The_headless_shell_records_safe_addresses_and_says_why_it_refuses_others()
    {
        var errors = new StringWriter();
        var shell = new RecordingShell(errors);

        Assert.True(shell.OpenUrl("https://example.org/more"));
        Assert.False(shell.OpenUrl("javascript:alert(1)"));

        Assert.Equal(new[] { "https://example.org/more" }, shell.Opened);
        Assert.Contains("javascript:alert(1)", errors.ToString());
    }

    [Theory]
    [InlineData("https://example.org/dev?id=Lentera+Kecil&x=1#top", "https://example.org/dev?id=Lentera+Kecil&x=1#top")]
    [InlineData("https://example.org/a$(reboot);'x'!*", "https://example.org/a%24%28reboot%29%3B%27x%27%21%2A")]
    [InlineData("https://example.org/?q=`id`|{x}", "https://example.org/?q=%60id%60%7C%7Bx%7D")]
    [InlineData("https://example.org", "https://example.org/")]
    public void An_address_reaches_the_opener_with_what_a_shell_would_read_percent_encoded(string url, string opened)
    {
        var shell = new RecordingShell(TextWriter.Null);

        Assert.True(shell.OpenUrl(url));

        Assert.Equal(opened, Assert.Single(shell.Opened));
    }
}
