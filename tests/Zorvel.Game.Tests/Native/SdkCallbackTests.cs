// The receiver of the SDK's answers: which video and gift messages reward, which are refused, and that no text breaks it.
using System.Text;
using System.Text.Json.Nodes;
using Zorvel.Game.Native;
using Zorvel.Game.Play;

namespace Zorvel.Game.Tests.Native;

/// <summary>
/// Feeds answer texts to the SDK receiver and checks what they cause: a video grant, a gift grant,
/// a log line or nothing. ServicesRig sets up the game and counts events, log lines and credited
/// points. The two tables fix the reading rule case by case. The random test then compares the
/// receiver's grants with ReadInt, a second reading of the same rule, over texts made by Fuzz.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public sealed class SdkCallbackTests
{
    /// <summary>
    /// Readable numbers other than 1 and a missing key still reach the handler, only without a
    /// reward. Texts that are not an object, or whose value is not a plain integer, are refused:
    /// 1.0 and 1e0 equal 1 as numbers but fail on their written form.
    /// </summary>
    public static TheoryData<string, bool, bool> VideoAnswers => new()
    {
        // message, rewarded, refused (one log line, no handler called)
        { """{"videoResult":1}""", true, false },
        { """{"videoResult":"1"}""", true, false },
        { """{"videoResult":-1,"videoResult":1}""", true, false },
        { """{ "other": [1, 2], "videoResult" : 1 }""", true, false },
        { """{"videoResult":0}""", false, false },
        { """{"videoResult":"0"}""", false, false },
        { """{"videoResult":2}""", false, false },
        { "{}", false, false },
        { """{"VideoResult":1}""", false, false },
        { """{"videoResult":1.0}""", false, true },
        { """{"videoResult":1e0}""", false, true },
        { """{"videoResult":" 1"}""", false, true },
        { """{"videoResult":true}""", false, true },
        { """{"videoResult":null}""", false, true },
        { """{"videoResult":99999999999999999999}""", false, true },
        { """[{"videoResult":1}]""", false, true },
        { "1", false, true },
        { "\"1\"", false, true },
        { "", false, true },
        { "videoResult=1", false, true },
        { """{"videoResult":1""", false, true },
    };

    [Theory]
    [MemberData(nameof(VideoAnswers))]
    public void Only_a_video_result_that_reads_as_1_grants(string message, bool rewarded, bool refused)
    {
        var rig = new ServicesRig();
        rig.Count(GameEventString.GetRewardedAdHint);
        var statuses = new List<CallBackStatus>();
        // The installed callback is the one that leads to the grant, so the wrapper records the
        // status and passes it on. Replacing it outright would leave the reward count at zero.
        var manager = QVXSDKInterface.Instance.OnVideoCallBack!;
        QVXSDKInterface.Instance.OnVideoCallBack = s => { statuses.Add(s); manager(s); };

        rig.Answer("OnPlayVideoSuc", message);

        Assert.Equal(rewarded ? 1 : 0, rig.Times(GameEventString.GetRewardedAdHint));
        // A refused text must not reach the handler at all; an accepted one reaches it once,
        // rewarded or not.
        Assert.Equal(refused ? 0 : 1, statuses.Count);
        Assert.Equal(refused ? 1 : 0, rig.LogCount("OnPlayVideoSuc refused"));
    }

    /// <summary>
    /// The second column is the points credited. It is 0 for a zero, a missing number, a fraction,
    /// a word or text that is not JSON, and then no grant is raised either.
    /// </summary>
    public static TheoryData<string, int> GiftAnswers => new()
    {
        { """{"propNumber":20,"msg":"ok","propType":"hint"}""", 20 },
        { """{"propNumber":"20"}""", 20 },
        { """{"propNumber":0,"msg":"This code has already been used."}""", 0 },
        { """{"msg":"no number"}""", 0 },
        { """{"propNumber":"twenty"}""", 0 },
        { """{"propNumber":2.5}""", 0 },
        { "not json", 0 },
    };

    [Theory]
    [MemberData(nameof(GiftAnswers))]
    public void A_gift_answer_with_points_raises_the_gift_grant_once_and_leaves_the_points(string message, int points)
    {
        var rig = new ServicesRig();
        rig.Count(GameEventString.GetGiftHints);

        rig.Answer("OnGetGiftInfo", message);

        Assert.Equal(points == 0 ? 0 : 1, rig.Times(GameEventString.GetGiftHints));
        Assert.Equal(points, rig.Credited());
    }

    [Fact]
    public void Ready_logs_and_signs_in()
    {
        var rig = new ServicesRig();
        rig.Answer("OnInitSuc", "");
        Assert.Contains("login", rig.Calls());
        Assert.Equal(1, rig.LogCount("Callback->OnInitSuc"));
    }

    [Fact]
    public void The_receiver_is_made_once_and_kept_across_screen_loads()
    {
        var rig = new ServicesRig();
        var receiver = QVXSDKCallback.InitCallback()!;
        Assert.Same(receiver, QVXSDKCallback.InitCallback());
        Assert.Equal(QVXSDKCallback.NodeName, receiver.Node.Name);
        Assert.True(rig.App.SurvivesLoads(receiver.Node));
        // Loading another screen and stepping would destroy a receiver that belonged to the old
        // screen.
        rig.Host.Register("Other", _ => { }).Load("Other");
        rig.Host.Step(2);
        Assert.False(receiver.IsDestroyed);
    }

    // Random texts and mutations of real answers, among them deep nesting, huge numbers, lone surrogates
    // (text that was invalid UTF-8 on the wire) and 1 MB strings: none may escape the receiver, and only
    // those that really are an object whose "videoResult" reads as 1 may reward.
    [Fact]
    public void Ten_thousand_random_and_mutated_answers_never_break_the_receiver_or_reward_wrongly()
    {
        var rig = new ServicesRig();
        rig.Count(GameEventString.GetRewardedAdHint, GameEventString.GetGiftHints);
        // The fixed seed repeats the same texts on each run, so a failure can be reproduced and
        // the range checks at the end stay stable.
        var random = new Random(20261230);
        var expectedVideo = 0;
        var expectedGift = 0;
        var receiver = QVXSDKCallback.InitCallback()!;
        for (var i = 0; i < 10_000; i++)
        {
            var text = Fuzz(random, i);
            if (RewardsVideo(text))
            {
                expectedVideo++;
            }
            // Negative numbers count as a gift here too, such as a 20 that a mutation turned into
            // -20.
            if (GiftPoints(text) != 0)
            {
                expectedGift++;
            }
            // Each text goes to both methods, so video texts also test the gift reading and the
            // other way round.
            receiver.OnPlayVideoSuc(text);
            receiver.OnGetGiftInfo(text);
        }
        Assert.Equal(expectedVideo, rig.Times(GameEventString.GetRewardedAdHint));
        Assert.Equal(expectedGift, rig.Times(GameEventString.GetGiftHints));
        // Both sides of the rule are exercised: some texts reward, most do not.
        Assert.InRange(expectedVideo, 500, 2_500);
        Assert.InRange(expectedGift, 1, 2_500);
    }

    private static readonly string[] Seeds =
    [
        """{"videoResult":1}""", """{"videoResult":"1"}""", """{"videoResult":0}""", """{"propNumber":20,"msg":"ok","propType":"hint"}""", "{}",
    ];

    private const string Inserts = "{}[]\":,01-e. \\u";

    private static string Fuzz(Random random, int i)
    {
        // The index picks the shape, so cases 0 to 5 get exactly 1,000 of the 10,000 texts each,
        // and the remaining 4,000 are mutated seeds.
        switch (i % 10)
        {
            case 0:
                // The closing brackets are drawn separately from the opening ones, so the two
                // rarely balance.
                return new string('[', 1 + random.Next(5000)) + "1" + new string(']', random.Next(5000));
            case 1:
                // One to 400 digits: a lone 1 rewards, while long runs overflow int or start with
                // a zero, which JSON forbids.
                return "{\"videoResult\":" + string.Concat(Enumerable.Range(0, 1 + random.Next(400)).Select(_ => (char)('0' + random.Next(10)))) + "}";
            case 2:
                // Always a rewarding text. Every tenth one, where i % 100 is 2, carries a message
                // of 1 << 20 = 1,048,576 characters.
                return "{\"videoResult\":\"1\",\"msg\":\"" + new string('x', i % 100 == 2 ? 1 << 20 : random.Next(2000)) + "\"}";
            case 3:
                // The range D800 to DFFF holds the surrogate halves, so this character has no
                // partner and is invalid text.
                return "{\"videoResult\":\"" + (char)random.Next(0xD800, 0xE000) + "1\"}";
            case 4:
                var bytes = new byte[random.Next(64)];
                random.NextBytes(bytes);
                // Latin-1 maps each byte to one character, so any byte sequence becomes a string
                // without a decoding error.
                return Encoding.Latin1.GetString(bytes);
            case 5:
                return Nest(random.Next(1, 100));
            default:
                var chars = Seeds[random.Next(Seeds.Length)].ToCharArray().ToList();
                for (var m = random.Next(1, 4); m > 0; m--)
                {
                    // May equal the length, which is valid for an insert only. The other two edits
                    // check for it and then change nothing.
                    var at = random.Next(chars.Count + 1);
                    switch (random.Next(3))
                    {
                        case 0 when chars.Count > 0 && at < chars.Count: chars.RemoveAt(at); break;
                        case 1: chars.Insert(at, Inserts[random.Next(Inserts.Length)]); break;
                        default: if (at < chars.Count) chars[at] = (char)random.Next(32, 127); break;
                    }
                }
                return new string([.. chars]);
        }
    }

    /// <summary>
    /// The outer object adds one level to depth, so with ReadInt's limit of 32 a depth of 31 still
    /// rewards and 32 does not.
    /// </summary>
    private static string Nest(int depth)
    {
        var sb = new StringBuilder();
        for (var d = 0; d < depth; d++) sb.Append("{\"a\":");
        sb.Append('1');
        sb.Append('}', depth);
        return "{\"videoResult\":1,\"deep\":" + sb + "}";
    }

    // An independent reading of the rule, through the DOM instead of the receiver's code.
    private static bool RewardsVideo(string text) => ReadInt(text, "videoResult") == 1;

    private static int GiftPoints(string text) => ReadInt(text, "propNumber") ?? 0;

    /// <summary>
    /// Gives null for whatever does not read as an int: bad JSON, a non-object, a missing key or an
    /// unsuitable value.
    /// </summary>
    private static int? ReadInt(string text, string key)
    {
        try
        {
            // The depth limit decides which nested texts count as readable. It has to agree with
            // the receiver's, or the expected totals drift apart from the real ones.
            if (JsonNode.Parse(text, documentOptions: new System.Text.Json.JsonDocumentOptions { MaxDepth = 32 }) is not JsonObject obj)
            {
                return null;
            }
            // Duplicate keys: the last one counts, as a dictionary reader keeps it.
            JsonNode? value = null;
            var found = false;
            foreach (var (k, v) in obj)
            {
                if (k == key) { value = v; found = true; }
            }
            if (!found)
            {
                return null;
            }
            // A string gives its content and any other value its JSON text, so "1" and 1 both
            // become 1, while true, null and 1.0 keep a form the parse rejects.
            var form = value is JsonValue jv && jv.TryGetValue<string>(out var s) ? s : value?.ToJsonString() ?? "null";
            // Allowing only a leading sign rules out spaces, decimal points and exponents. A
            // number beyond int fails to parse instead of wrapping.
            return int.TryParse(form, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : null;
        }
        catch (Exception)
        {
            // Broken JSON and excess depth end here and count as no number, the same as a missing
            // key.
            return null;
        }
    }
}
