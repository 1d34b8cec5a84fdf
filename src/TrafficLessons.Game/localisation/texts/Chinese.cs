/*
 * Holds the Chinese titles, instructions and result texts in a single object, from which the start
 * panel wording and the text of the spoken prompts are both taken.
 */
namespace TrafficLessons.Game.Localisation;

/// <summary>The lesson texts in Chinese (language 6).</summary>
internal static class ChineseTexts
{
    /// <summary>
    /// SpokenForm matches an ASCII equals sign or slash with a space on each side, so keep those
    /// spaces: "红灯 = 停，绿灯 = 走" is spoken as "红灯: 停，绿灯: 走". Full-width colons and commas pass
    /// through unchanged.
    /// </summary>
    public static LanguageTexts Texts { get; } = new(
        lingua: 6,
        loseText: "尊重交通规则",
        winText: "做得好",
        stopSign: new(
            "标志停止",
            "在有停车标志的路口，一定要停车"),
        crosswalk: new(
            "人行横道",
            "等行人完全走过人行横道"),
        trafficLight: new(
            "红绿灯",
            "遵守红绿灯：绿灯：通行 / 黄灯：注意 / 红灯：停车"),
        speedBump: new(
            "减速带",
            "经过减速带时要减速"),
        speedLimit: new(
            "限速",
            "在限速路段要减速慢行"),
        roadWorks: new(
            "道路施工",
            "避开道路施工！小心驾驶！"),
        mandatoryDirection: new(
            "指定方向",
            "按指定方向行驶！注意路标！"),
        roundabout: new(
            "环岛",
            "在环岛，正在环岛里行驶的车辆优先！等那辆车开过去再继续前进！"),
        emergencyVehicles: new(
            "紧急车辆",
            "执行任务的紧急车辆永远优先！"),
        pedestrianLight: new(
            "行人信号灯",
            "注意行人信号灯！红灯 = 停，绿灯 = 走"),
        lookBothWays: new(
            "过马路前先看看",
            "过马路前要先看看左右两边"),
        footbridge: new(
            "人行天桥",
            "在车多的地方，一定要走人行天桥"));
}
