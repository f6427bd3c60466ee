/*
 * Runs the whole server on a loopback port and reads its leaderboard page through headless
 * Chromium. The test registers two players, uploads one recording for each over HTTP, and waits
 * for both verdicts before it opens the page, because the expected rows are worked out from the
 * accepted scores. ServerHostClient does the HTTP side: a player's token authorises an upload, and
 * the upload's id is then polled for its score. The server's data lives in a temporary folder that
 * is removed last.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using OpenQA.Selenium;
using OpenQA.Selenium.Chrome;
using Wingfire.Server.Api;
using Wingfire.Server.Data;
using Xunit;

namespace Wingfire.Server.Tests;

/// <summary>The page in a real browser, served by the server on a port of 127.0.0.1.</summary>
public sealed class BoardPageBrowserTests
{
    [ChromiumFact]
    public async Task The_page_lists_the_verified_runs_best_first_switches_level_and_shows_a_script_name_as_text()
    {
        string data = Directory.CreateTempSubdirectory("wingfire-server-page-").FullName;
        // Port 0 lets the system pick a free port, so the real address is known only from app.Urls
        // after StartAsync.
        WebApplication app = ServerApp.Build(new ServerOptions { DataFolder = data, Urls = "http://127.0.0.1:0", Workers = 2, PollInterval = TimeSpan.FromMilliseconds(100) });
        await app.StartAsync();
        try
        {
            string site = app.Urls.Single();
            Assert.StartsWith("http://127.0.0.1:", site);
            var host = new ServerHostClient(site);
            string ana = await host.NewPlayerAsync("Ana");
            // A name the API refuses, put in the database as an older rule or a hand edit might have left it.
            const string script = "<script>alert('x')</script>";
            Store store = app.Services.GetRequiredService<Store>();
            // With no registration through the API there is no token from it either, so the test
            // makes one: the store gets the hash, and the upload below sends the token itself.
            string token = Tokens.New();
            Assert.NotNull(await store.CreatePlayerAsync(script, Tokens.Hash(token)));

            long first = await host.UploadAsync(ana, Recordings.First);
            long second = await host.UploadAsync(token, Recordings.Second);
            long firstScore = await host.AcceptedScoreAsync(first);
            long secondScore = await host.AcceptedScoreAsync(second);
            // Equal scores would leave the order of the rows undecided, and the comparisons below
            // could not name the first one.
            Assert.NotEqual(firstScore, secondScore);

            var service = ChromeDriverService.CreateDefaultService(Path.GetDirectoryName(ChromiumFactAttribute.Driver)!, Path.GetFileName(ChromiumFactAttribute.Driver));
            service.SuppressInitialDiagnosticInformation = true;
            service.HideCommandPromptWindow = true;
            var options = new ChromeOptions { BinaryLocation = ChromiumFactAttribute.Browser };
            // A phone's width: the page is meant to be read there.
            options.AddArguments("--headless=new", "--no-sandbox", "--disable-dev-shm-usage", "--disable-gpu", "--window-size=412,915");
            using var driver = new ChromeDriver(service, options, TimeSpan.FromSeconds(60));
            driver.Navigate().GoToUrl(site + "/");

            // FindElements does not wait for rows to appear. The page has no script to add them
            // later, so they must be in the HTML that was loaded.
            var rows = driver.FindElements(By.CssSelector("#board tbody tr"));
            Assert.Equal(2, rows.Count);
            string[] players = [.. rows.Select(r => r.FindElement(By.CssSelector("td.player")).Text)];
            // Parsing with the default integer style refuses thousands separators, so this also
            // requires plain digits in the cell.
            long[] scores = [.. rows.Select(r => long.Parse(r.FindElement(By.CssSelector("td.score")).Text, System.Globalization.CultureInfo.InvariantCulture))];
            Assert.Equal([Math.Max(firstScore, secondScore), Math.Min(firstScore, secondScore)], scores);
            Assert.Equal(firstScore > secondScore ? ["Ana", script] : [script, "Ana"], players);
            // The name is text: no script ran, and the page holds no script element at all.
            Assert.Throws<NoAlertPresentException>(() => driver.SwitchTo().Alert());
            // This counts script elements of any origin, so one added to the page for its own use
            // would fail here too.
            Assert.Empty(driver.FindElements(By.TagName("script")));
            // Each row links its run's file.
            string link = rows[0].FindElement(By.CssSelector("a")).GetAttribute("href")!;
            // The first row belongs to the higher score: if the second upload won, the link must
            // carry the second id. The browser gives href as an absolute address, hence the
            // comparison of its end only.
            Assert.EndsWith($"/api/runs/{(firstScore > secondScore ? first : second)}/replay", link);
            // Taken before the level changes, so the picture shows the filled board; an unset or
            // empty variable skips it.
            if (Environment.GetEnvironmentVariable("WINGFIRE_PAGE_SCREENSHOT") is { Length: > 0 } shot) driver.GetScreenshot().SaveAsFile(shot);

            driver.FindElement(By.Id("level-2")).Click();
            Assert.EndsWith("/?level=2", driver.Url);
            Assert.Equal("Level 2", driver.FindElement(By.CssSelector("#board caption")).Text);
            // An empty level still has one body row, which holds this message, so a row count of
            // zero would be the wrong check.
            Assert.Equal("No verified runs yet.", driver.FindElement(By.CssSelector("#board tbody tr")).Text);
            Assert.Equal("page", driver.FindElement(By.Id("level-2")).GetAttribute("aria-current"));
            driver.FindElement(By.Id("level-1")).Click();
            Assert.Equal(2, driver.FindElements(By.CssSelector("#board tbody tr")).Count);
        }
        finally
        {
            // The order matters: the server stops using the database, then the pools let go of the
            // connections that would keep its file open, and only then is the folder deleted. The
            // browser is already closed, since its using scope ends with the try block.
            await app.StopAsync();
            await app.DisposeAsync();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(data, true);
        }
    }

    /// <summary>The API over a real socket.</summary>
    private sealed class ServerHostClient(string site)
    {
        private readonly System.Net.Http.HttpClient _http = new() { BaseAddress = new Uri(site) };

        public async Task<string> NewPlayerAsync(string name)
        {
            // An answer without a token makes GetProperty throw, so a refused name ends the test
            // here.
            var response = await System.Net.Http.Json.HttpClientJsonExtensions.PostAsJsonAsync(_http, "/api/players", new { name });
            using var body = System.Text.Json.JsonDocument.Parse(await response.Content.ReadAsStringAsync());
            return body.RootElement.GetProperty("token").GetString()!;
        }

        /// <summary>
        /// Returns as soon as the run has an id, which says nothing yet about its verdict;
        /// AcceptedScoreAsync waits for that.
        /// </summary>
        public async Task<long> UploadAsync(string token, byte[] replay)
        {
            using var request = new System.Net.Http.HttpRequestMessage(System.Net.Http.HttpMethod.Post, "/api/runs") { Content = new System.Net.Http.ByteArrayContent(replay) };
            request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
            var response = await _http.SendAsync(request);
            using var body = System.Text.Json.JsonDocument.Parse(await response.Content.ReadAsStringAsync());
            return body.RootElement.GetProperty("id").GetInt64();
        }

        /// <summary>
        /// Polls about every 100 ms for up to two minutes. Any status other than pending or
        /// accepted, such as a rejection, fails at once instead of using up the time.
        /// </summary>
        public async Task<long> AcceptedScoreAsync(long id)
        {
            DateTime until = DateTime.UtcNow.AddSeconds(120);
            while (DateTime.UtcNow < until)
            {
                using var run = System.Text.Json.JsonDocument.Parse(await _http.GetStringAsync($"/api/runs/{id}"));
                string status = run.RootElement.GetProperty("status").GetString()!;
                if (status == "accepted") return run.RootElement.GetProperty("score").GetInt64();
                Assert.Equal("pending", status);
                await Task.Delay(100);
            }
            throw new TimeoutException($"run {id} is still pending");
        }
    }
}
