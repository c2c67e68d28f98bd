/*
 * Moves the wall clock of the process it is preloaded into by CLOCK_SHIFT_SECONDS, and nothing else: the monotonic clocks,
 * which time frames and waits, keep the machine's. kill-check preloads it to kill the game in the fair on a weekend, when the
 * fair's weekly schedule has it closed on the real clock:
 *
 *     gcc -shared -fPIC -O2 -o clock-shift.so tools/clock-shift.c -ldl
 *     LD_PRELOAD=$PWD/clock-shift.so CLOCK_SHIFT_SECONDS=172800 dotnet ...
 */
#define _GNU_SOURCE
#include <dlfcn.h>
#include <stdlib.h>
#include <sys/time.h>
#include <time.h>

static long shift_seconds(void)
{
    static long shift = -1;
    if (shift < 0) {
        const char *text = getenv("CLOCK_SHIFT_SECONDS");
        shift = text ? strtol(text, NULL, 10) : 0;
        if (shift < 0)
            shift = 0;
    }
    return shift;
}

int clock_gettime(clockid_t clock, struct timespec *time)
{
    static int (*real)(clockid_t, struct timespec *);
    if (!real)
        real = (int (*)(clockid_t, struct timespec *))dlsym(RTLD_NEXT, "clock_gettime");
    int result = real(clock, time);
    if (result == 0 && (clock == CLOCK_REALTIME || clock == CLOCK_REALTIME_COARSE))
        time->tv_sec += shift_seconds();
    return result;
}

int gettimeofday(struct timeval *restrict time, void *restrict zone)
{
    static int (*real)(struct timeval *restrict, void *restrict);
    if (!real)
        real = (int (*)(struct timeval *restrict, void *restrict))dlsym(RTLD_NEXT, "gettimeofday");
    int result = real(time, zone);
    if (result == 0)
        time->tv_sec += shift_seconds();
    return result;
}

time_t time(time_t *out)
{
    struct timespec now;
    clock_gettime(CLOCK_REALTIME, &now);
    if (out)
        *out = now.tv_sec;
    return now.tv_sec;
}
