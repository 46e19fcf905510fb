/*
 * Pins down how the feedback mail link is escaped, first for single components and then for the
 * whole link.
 */
using Longshot.Game.Core;
using Longshot.Game.Windows.Rate;

namespace Longshot.Game.Tests.Windows.Rate;

public sealed class FeedbackMailTests
{
    /// <summary>
    /// A literal plus becomes %2B, so it cannot be confused with a space, and non-ASCII letters are
    /// escaped as UTF-8 bytes: "á" gives %C3%A1.
    /// </summary>
    [Theory]
    [InlineData("My Body", "My%20Body")]
    [InlineData("a+b c", "a%2Bb%20c")]
    [InlineData("me@mail.example", "me%40mail.example")]
    [InlineData("x&y=z?#", "x%26y%3Dz%3F%23")]
    [InlineData("olá 日本", "ol%C3%A1%20%E6%97%A5%E6%9C%AC")]
    [InlineData("safe-_.!*()", "safe-_.!*()")]
    public void A_component_is_form_escaped_with_spaces_as_percent_20(string component, string escaped) =>
        Assert.Equal(escaped, FeedbackMail.Escape(component));

    [Fact]
    public void The_link_escapes_the_address_subject_and_body_each_on_its_own()
    {
        // The body's ampersand must become %26, because a raw one would end the body and start
        // another field; the link's own ? and & stay raw.
        Assert.Equal("mailto:" + GameConfig.emailUrl.Replace("@", "%40") + "?subject=My%20Subject&body=Two%20words%26more",
            FeedbackMail.Link("Two words&more"));
    }
}
