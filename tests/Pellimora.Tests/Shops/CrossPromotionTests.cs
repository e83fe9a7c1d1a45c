/*
 * Plays the lobby against a server that promotes a link chosen by the test, with Promoting
 * building the machine. The banner is reached in three ways: by its icon, after a failed level and
 * after a declined refill. Other cases damage an answer on its way and expect neither the icon nor
 * a ready banner.
 */
using Pellimora.Game.Services;
using Pellimora.Server;
using Pellimora.Tests.Flow;

namespace Pellimora.Tests.Shops;

public sealed class CrossPromotionTests
{
    [Theory]
    [InlineData(Shopping.PromotedLink, Shopping.PromotedLink + "&c=KX")]
    [InlineData("file:///bin/sh", null)]
    public void The_icon_leads_to_the_banner_which_opens_only_a_web_link(string link, string? opened)
    {
        using var game = Driver.InLobby(Promoting(link));
        game.Click("CrossPromotion").Answer<Ov_CrossPromotionPopup>("Take a look").UntilNoPopup();
        // SingleOrDefault throws on a second link, so this also proves that the link opens no more
        // than once. Null stands for nothing opened.
        Assert.Equal(opened, game.Machine.Device.OpenedLinks.SingleOrDefault()?.AbsoluteUri);
    }

    [Theory]
    [InlineData(null, "", Mishap.None)]
    [InlineData(Shopping.PromotedLink, ".php", Mishap.AnswerRubbish)]
    [InlineData(Shopping.PromotedLink, ".png", Mishap.AnswerCutOff)]
    public void Nothing_shows_when_it_is_off_or_something_arrives_damaged(string? link, string addressEnd, Mishap mishap)
    {
        var machine = Promoting(link);
        // Only requests whose address has the given ending meet the mishap, so the login and the
        // rest of the traffic succeed.
        machine.Server.Mishaps = request => request.Url.EndsWith(addressEnd, StringComparison.Ordinal) ? mishap : Mishap.None;
        using var game = Driver.InLobby(machine);
        Assert.Null(game.Widget("CrossPromotion"));
        Assert.False(Ov_CrossPromotionBase.Instance!.IsReady(CrossPromotionType.LifeZero));
    }

    [Fact]
    public void The_banner_follows_a_failed_level_once()
    {
        using var journey = new Journey(Driver.InLobby(Promoting(Shopping.PromotedLink)));
        journey.Lose();
        journey.DeclineBothOffers().Click("Close").UntilLobby().Answer<Ov_CrossPromotionPopup>("Close").UntilNoPopup();
        // The banner has just been shown and closed, so it must not be ready for a second failure.
        Assert.False(Ov_CrossPromotionBase.Instance!.IsReady(CrossPromotionType.FailLobby));
    }

    [Fact]
    public void The_banner_follows_a_declined_refill()
    {
        using var game = Driver.InLobby(Promoting(Shopping.PromotedLink));
        App.Preferences.Set(DefineValues.BonusLifeKey, 1);
        // The lives must be used up first: the popup closed below is the one that sells them.
        while (LifeSystem.Instance.UseLife()) { }
        game.Click("AddLives").Answer<BuyLifePopup>("Close").UntilPopup<Ov_CrossPromotionPopup>();
    }

    static Machine Promoting(string? link) => Machine.Online(new ServerOptions { PromotedStoreLink = link });
}
