/*
 * Carries what chat events tell their handlers: a change of connection, an error's title and text,
 * or a channel's id with the payload that came for it.
 */
namespace Skyvolley.Online.Chat;

public sealed record ConnectionStatusEventArgs(bool IsConnected, string Reason);

public sealed record ErrorEventArgs(string Title, string Message);

public sealed record HistoryReceivedEventArgs(string ChannelId, HistoryDeliveredPayload History);

public sealed record MessageAcknowledgedEventArgs(string ChannelId, AckPayloadWrapper AckInfo);

public sealed record MessageCreatedEventArgs(string ChannelId, MessageContentPayload Message);

public sealed record MessageDeletedEventArgs(string ChannelId, DeletedMessagePayload DeletionInfo);

public sealed record MessageUpdatedEventArgs(string ChannelId, MessageContentPayload Message);

public sealed record RequestDeniedEventArgs(string ChannelId, DeniedPayload DenialInfo);
