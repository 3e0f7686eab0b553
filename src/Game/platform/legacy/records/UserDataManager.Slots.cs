// Written by tools/RecordBuilder from its Records.txt: change that file and run the tool again.
// The names are the server's JSON keys, letter for letter, lower-case type names among them.
#pragma warning disable IDE1006, CS8981

/// <summary>The last answer of each kind.</summary>
public sealed partial class UserDataManager
{
    /// <summary>
    /// Starts null like the other slots here, since none has an initialiser. A filled slot can
    /// still carry a null data, so test the slot first and then data before reading the payload.
    /// </summary>
    public global::HttpInfoReturn<global::ThirdPartyReturnInfo>? thirdPartyLoginInfo;

    /// <summary>
    /// Differs from Userinfo further down only in the case of one letter. This payload sits one
    /// level deeper, at data.userinfo, because of the UserInfoCont wrapper.
    /// </summary>
    public global::HttpInfoReturn<global::UserInfoCont<global::UserInfo>>? userInfo;

    public global::HttpInfoReturn<global::SelfBookInfo<global::SelfBookShelfItemInfo>>? selfBookInfo;

    public global::HttpInfoReturn<global::BookList<global::BookShelfItemInfo>>? bookShelfInfo;

    public global::HttpInfoReturn<global::DayLoginInfo>? dayLoginInfo;

    public global::HttpInfoReturn<global::FreeKeyInfo>? freeKeyInfo;

    public global::HttpInfoReturn<global::UserOptionCostResultInfo>? userOptionCostResultInfo;

    /// <summary>
    /// The rows sit in data.costarr, the same key that bookCostChapterList uses; only the element
    /// type tells the two answers apart.
    /// </summary>
    public global::HttpInfoReturn<global::BookOptionCostCont<global::BookOptionCostItemInfo>>? bookChapterOptionCostList;

    public global::HttpInfoReturn<global::HiddenEggInfo>? hiddenEggInfo;

    public global::HttpInfoReturn<global::NewUserEggState>? newUserEggState;

    public global::HttpInfoReturn<global::NewUserEggInfo>? newUserEggInfo;

    public global::HttpInfoReturn<global::ChoicesClothResultInfo>? choicesClothResultInfo;

    /// <summary>
    /// BookDetailInfo is the payload itself here, with no BookDetailCont between, so there is no
    /// bookarr step on the way to it.
    /// </summary>
    public global::HttpInfoReturn<global::BookDetailInfo>? bookDetailInfo;

    public global::HttpInfoReturn<global::ResetBookOrChapterResultInfo>? resetChapterOrBookInfo;

    public global::HttpInfoReturn<global::SetProgressResultInfo>? setProgressResultInfo;

    public global::HttpInfoReturn<global::BookCostChapterListCont<global::BookCostChapterItemInfo>>? bookCostChapterList;

    /// <summary>
    /// The payload has four separately nullable lists. Three share ShopItemInfo, while packagearr
    /// holds PackageItemInfo, which has bkey, diamond and ticket quantities instead of a single
    /// count, so one loop cannot serve all four.
    /// </summary>
    public global::HttpInfoReturn<global::ShopListCont>? shopList;

    public global::HttpInfoReturn<global::OrderFormInfo>? orderFormInfo;

    public global::HttpInfoReturn<global::OrderFormSubmitResultInfo>? orderFormSubmitResultInfo;

    public global::HttpInfoReturn<global::HwBuyResultInfo>? hwBuyResultInfo;

    public global::HttpInfoReturn<global::GetAdsRewardResultInfo>? adsRewardResultInfo;

    public global::HttpInfoReturn<global::ClearRecordResultInfo>? clearRecordResultInfo;

    public global::HttpInfoReturn<global::BuyChapterResultInfo>? buyChapterResultInfo;

    public global::HttpInfoReturn<global::RecommendABookListCont>? recommendABookListCont;

    public global::HttpInfoReturn<global::VersionCont<global::GameVersionInfo>>? gameVersionInfo;

    public global::HttpInfoReturn<global::AuditStatusInfo>? auditStatusInfo;

    public global::HttpInfoReturn<global::DiscussCommentResultInfo>? discussCommentResultInfo;

    public global::HttpInfoReturn<global::ChapterCommentCont<global::ChapterCommentItemInfo>>? chapterCommentList;

    /// <summary>
    /// Uses the same paged container as chapterCommentList, but its rows are keyed by replyid
    /// instead of discussid and have no nested replyarr.
    /// </summary>
    public global::HttpInfoReturn<global::ChapterCommentCont<global::CommentBackInfo>>? chapterCommenBackInfo;

    /// <summary>
    /// Here msgarr is one ChapterCommentItemInfo, not a list as in chapterCommentList, although the
    /// key is the same.
    /// </summary>
    public global::HttpInfoReturn<global::SendCommentResultCont>? sendCommentResultInfo;

    public global::HttpInfoReturn<global::GetUserTickInfo>? userTickInfo;

    public global::HttpInfoReturn<global::LuckyDrawInfo>? luckyDrawInfo;

    public global::HttpInfoReturn<global::EmojiMsgListInfo>? emojiMsgListInfo;

    public global::HttpInfoReturn<global::TicketCont<global::TicketItemInfo>>? tickListInfo;

    public global::HttpInfoReturn<global::EmailListCont>? EmailList;

    /// <summary>
    /// Despite the name, data.sysarr is a single ReadEmaillList record; the list of mails is the
    /// sysarr of EmailList.
    /// </summary>
    public global::HttpInfoReturn<global::ReadEmaillListCont<global::ReadEmaillList>>? ReadEmaillList;

    public global::HttpInfoReturn<global::EmailGetAwardInfo>? emailGetAwardInfo;

    public global::HttpInfoReturn<global::FreeKeyApply>? FreeKeyApplyInfo;

    public global::HttpInfoReturn<global::GetNewRecommandbook>? RecommandbookList;

    public global::HttpInfoReturn<global::SocketInfo>? socketInfo;

    public global::HttpInfoReturn<global::NewInfoCont>? NewInfoCont;

    public global::HttpInfoReturn<global::ShareAwardInfo>? shareAward;

    public global::HttpInfoReturn<global::GetBookGiftBag>? GetBookGiftBag;

    public global::HttpInfoReturn<global::Userinfo>? Userinfo;

    public global::HttpInfoReturn<global::Getuserpackage>? Getuserpackage;

    public global::HttpInfoReturn<global::Getuserpaymallid>? Getuserpaymallid;

    public global::HttpInfoReturn<global::GetBulletinBoard>? GetBulletinBoard;

    /// <summary>
    /// A day exists at two levels, data.day and data.vipinfo.day. They are separate values, and the
    /// inner one needs its own null check on vipinfo.
    /// </summary>
    public global::HttpInfoReturn<global::Getvipcard<global::vipinfo>>? Getvipcard;

    public global::HttpInfoReturn<global::Getvipcardreceive>? Getvipcardreceive;

    /// <summary>
    /// Here boxarr and open_boxarr are lists of plain integers, whereas the boxarr inside
    /// Getboxlist is a list of objects with star counts and quantities.
    /// </summary>
    public global::HttpInfoReturn<global::Getusertask>? Getusertask;

    public global::HttpInfoReturn<global::Achievetaskprice>? Achievetaskprice;

    public global::HttpInfoReturn<global::Getboxlist>? Getboxlist;

    public global::HttpInfoReturn<global::InviteListInfo>? inviteListInfo;

    public global::HttpInfoReturn<global::ReceiveInviteResult>? receiveInviteResult;

    public global::HttpInfoReturn<global::Achieveallmsgprice>? achieveallmsgprice;

    public global::HttpInfoReturn<global::Getcomment>? Getcomment;

    /// <summary>
    /// Its commentlist key matches the one in Getcomment, but the rows are commentlists, which add
    /// replyid and the to_ fields and have no nested replay.
    /// </summary>
    public global::HttpInfoReturn<global::Getcommentreplay>? Getcommentreplay;

    public global::HttpInfoReturn<global::ProfileData>? profileData;

    public global::HttpInfoReturn<global::ProfileConfigInfo>? profileConfigInfo;

    public global::HttpInfoReturn<global::ProfileRefreshData>? profileRefreshData;

    public global::HttpInfoReturn<global::Getbookgrade>? Getbookgrade;

    public global::HttpInfoReturn<global::Getpetinfo>? Getpetinfo;

    public global::HttpInfoReturn<global::Getpetgiftinfo>? Getpetgiftinfo;

    public global::HttpInfoReturn<global::Getpetfoodinfo>? Getpetfoodinfo;

    public global::HttpInfoReturn<global::BuyItemResult>? BuyItemResult;

    public global::HttpInfoReturn<global::BagInfo>? BagInfoContent;

    public global::HttpInfoReturn<global::SceneInfo>? SceneInfo;

    /// <summary>
    /// SceneInfo carries a usermoney of its own inside data, so assigning this slot does not
    /// replace that one.
    /// </summary>
    public global::HttpInfoReturn<global::usermoney>? usermoney;

    public global::HttpInfoReturn<global::YardInfo>? YardInfo;

    public global::HttpInfoReturn<global::Getadoptpet>? Getadoptpet;

    public global::HttpInfoReturn<global::GoodsInfo>? goodinfo;

    /// <summary>
    /// Here petarr is one record, not a list as in Getpetinfo and Getadoptpet, and its headres is a
    /// string where their rows use an int.
    /// </summary>
    public global::HttpInfoReturn<global::Getuserhomepet>? Getuserhomepet;

    public global::HttpInfoReturn<global::Getpetstory>? Getpetstory;

    public global::HttpInfoReturn<global::Petadopt>? Petadopt;

    public global::HttpInfoReturn<global::Getpetmsg>? Getpetmsg;

    public global::HttpInfoReturn<global::BookOptionSelectInfo>? BookOptSelInfo;

    /// <summary>
    /// This envelope has code and data but no msg, and it is unrelated by inheritance to
    /// HttpInfoReturn, so a helper written for HttpInfoReturn&lt;T&gt; cannot accept this slot.
    /// </summary>
    public global::HttpInfoWithoutMsg<global::IpAdressInfo>? userIpAddressInfo;
}
