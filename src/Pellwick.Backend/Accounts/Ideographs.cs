using System.Text;

namespace Pellwick.Backend.Accounts;

/// <summary>
/// The canonical form (NFC) of a nickname. Of the letters that a nickname may hold, only the compatibility ideographs of U+F900 to U+FAFF
/// change: 460 of them are canonically another ideograph. The server runs with invariant globalization, where
/// <see cref="string.Normalize()"/> leaves them as they are, so their twins are listed here.
/// </summary>
internal static class Ideographs
{
    private const char FIRST = '\uF900';
    private const char LAST = '\uFAFF';
    private const string OWN_FORM = "_";

    /// <summary>A pattern for SQL's GLOB that matches a text holding any code point of the range.</summary>
    public static readonly string AnyInRange = $"*[{FIRST}-{LAST}]*";

    // The canonical twin of each code point from U+F900 on; "_" where the code point is its own canonical form or unassigned.
    private const string TWINS =
        "豈更車賈滑串句龜龜契金喇奈懶癩羅" + // U+F900
        "蘿螺裸邏樂洛烙珞落酪駱亂卵欄爛蘭" + // U+F910
        "鸞嵐濫藍襤拉臘蠟廊朗浪狼郎來冷勞" + // U+F920
        "擄櫓爐盧老蘆虜路露魯鷺碌祿綠菉錄" + // U+F930
        "鹿論壟弄籠聾牢磊賂雷壘屢樓淚漏累" + // U+F940
        "縷陋勒肋凜凌稜綾菱陵讀拏樂諾丹寧" + // U+F950
        "怒率異北磻便復不泌數索參塞省葉說" + // U+F960
        "殺辰沈拾若掠略亮兩凉梁糧良諒量勵" + // U+F970
        "呂女廬旅濾礪閭驪麗黎力曆歷轢年憐" + // U+F980
        "戀撚漣煉璉秊練聯輦蓮連鍊列劣咽烈" + // U+F990
        "裂說廉念捻殮簾獵令囹寧嶺怜玲瑩羚" + // U+F9A0
        "聆鈴零靈領例禮醴隸惡了僚寮尿料樂" + // U+F9B0
        "燎療蓼遼龍暈阮劉杻柳流溜琉留硫紐" + // U+F9C0
        "類六戮陸倫崙淪輪律慄栗率隆利吏履" + // U+F9D0
        "易李梨泥理痢罹裏裡里離匿溺吝燐璘" + // U+F9E0
        "藺隣鱗麟林淋臨立笠粒狀炙識什茶刺" + // U+F9F0
        "切度拓糖宅洞暴輻行降見廓兀嗀__" + // U+FA00
        "塚_晴__凞猪益礼神祥福靖精羽_" + // U+FA10
        "蘒_諸__逸都___飯飼館鶴郞隷" + // U+FA20
        "侮僧免勉勤卑喝嘆器塀墨層屮悔慨憎" + // U+FA30
        "懲敏既暑梅海渚漢煮爫琢碑社祉祈祐" + // U+FA40
        "祖祝禍禎穀突節練縉繁署者臭艹艹著" + // U+FA50
        "褐視謁謹賓贈辶逸難響頻恵𤋮舘__" + // U+FA60
        "並况全侀充冀勇勺喝啕喙嗢塚墳奄奔" + // U+FA70
        "婢嬨廒廙彩徭惘慎愈憎慠懲戴揄搜摒" + // U+FA80
        "敖晴朗望杖歹殺流滛滋漢瀞煮瞧爵犯" + // U+FA90
        "猪瑱甆画瘝瘟益盛直睊着磌窱節类絛" + // U+FAA0
        "練缾者荒華蝹襁覆視調諸請謁諾諭謹" + // U+FAB0
        "變贈輸遲醙鉶陼難靖韛響頋頻鬒龜𢡊" + // U+FAC0
        "𢡄𣏕㮝䀘䀹𥉉𥳐𧻓齃龎______" + // U+FAD0
        "________________" + // U+FAE0
        "________________"; // U+FAF0

    private static readonly string[] sTwins = [.. TWINS.EnumerateRunes().Select(twin => twin.ToString())];

    /// <summary>The text with each compatibility ideograph replaced by its canonical twin; other letters are kept.</summary>
    public static string Canonical(string text)
    {
        if (!text.Any(HasTwin))
        {
            return text;
        }

        var canonical = new StringBuilder(text.Length);
        foreach (var letter in text)
        {
            if (HasTwin(letter))
            {
                canonical.Append(sTwins[letter - FIRST]);
            }
            else
            {
                canonical.Append(letter);
            }
        }

        return canonical.ToString();
    }

    private static bool HasTwin(char letter) => letter is >= FIRST and <= LAST && sTwins[letter - FIRST] != OWN_FORM;
}
